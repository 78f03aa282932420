namespace Prop.Enum;

/// <summary>What a use of an active prop does: act at once, switch it on or off, or slow the game down for aiming.</summary>
public enum ActivePropUseType { Click = 0, Activation = 1, SpeedDown = 2 }
