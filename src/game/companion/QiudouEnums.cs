namespace Qiudou.Enum;

/// <summary>The table that a line comes from. <see cref="Custom"/> is a line made from a text at run time.</summary>
public enum SayType { Normal, Effect, Select, Option, Fixed, Custom }
