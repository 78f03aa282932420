namespace Level.Enum;

/// <summary>The stages of a turn, in the order in which they follow each other.</summary>
public enum GameStageEnum { StartTurn, Preparation, DrawBow, Launch, PigAttack, EndTurn }

public enum WinAndLoseEnum { None, Win, Lose }

/// <summary>Whose reach a ring shows: the bird's skill's, or the active prop's.</summary>
public enum RangeType { Skill, ActiveProp }
