namespace Building.Enum;

/// <summary>
/// The kind of a building. Those from <see cref="Wooden"/> to <see cref="Flight"/> are also the material indices.
/// </summary>
public enum BuildingType { Default, Wooden, Stone, Glass, Metal, Flight, Static, Special }
