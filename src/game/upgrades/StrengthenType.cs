namespace Strengthen.Enum;

/// <summary>The two kinds of upgrade: one adds behaviour to a flight, the other raises the hero's attributes.</summary>
public enum StrengthenType { Skill = 0, Attr = 1 }
