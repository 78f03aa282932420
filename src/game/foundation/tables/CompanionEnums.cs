namespace cfg.common;

/// <summary>The tone of a say, handle or buff. <see cref="All"/> matches every tone.</summary>
public enum QiudouGradeType { Neutral, Good, Bad, All }

/// <summary>What follows a say.</summary>
public enum QiudouBehaviorType { None, Talk, Handle }

/// <summary>The table that a say is in.</summary>
public enum QiudouSayType { Normal, Effect, Select, Option, Fixed }

/// <summary>Whether a following behaviour cuts in, waits its turn or joins the predictions.</summary>
public enum QiudouNextType { Immediate, Queue, Prediction }
