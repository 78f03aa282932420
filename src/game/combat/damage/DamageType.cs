/*
 * Names three kinds of damage; an unset field holds Default.
 */
namespace Game.Enum;

public enum DamageType { Default, Melee, Ranged }
