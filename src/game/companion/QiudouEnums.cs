namespace Qiudou.Enum;

/// <summary>The table that a line comes from. <see cref="Custom"/> is a line made from a text at run time.</summary>
public enum SayType { Normal, Effect, Select, Option, Fixed, Custom }

/// <summary>The tone of a line or an act. <see cref="All"/> only serves as a search key: any tone.</summary>
public enum GradeType { Neutral, Good, Bad, All }

/// <summary>What a line leads to.</summary>
public enum NextBehaviorType { None, Talk, Handle }

/// <summary>
/// How a behaviour joins the companion's plans: it cuts in, waits its turn, or waits as a suggestion until the
/// companion's idle life takes it.
/// </summary>
public enum NextTrigger { Immediate, Queue, Prediction }

/// <summary>What the companion is busy with.</summary>
public enum BehaviorType { None, Wait, Move, Talk, Handle }

/// <summary>What the companion's idle life may choose from.</summary>
public enum AssignBehaviorMode { None, WaitAndMove, WaitAndTalkAndHandle, WaitAndMoveAndTalkAndHandle }

/// <summary>Where the companion's lines are shown.</summary>
public enum SayBoxMode { Dialog, Caption }
