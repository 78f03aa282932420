namespace BirdCommon.Enum;

/// <summary>The kind of a body, which decides the damage rate that applies to it.</summary>
public enum BodyType { Bird, Pig, Building, Qiudou }
