/*
 * Ranks pigs: Boss scores 300 instead of 30 and gets a health bar.
 */
namespace Pig.Enum;

public enum PigType { NoSkill, HasSkill, Boss }
