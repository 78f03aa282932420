/*
 * Title comes first, so an unset GameMode field already means Title.
 */
namespace Game.Enum;

public enum GameMode { Title, Area, Tower, EditorMap }
