namespace Building.Entity;

/// <summary>Marks the ground of a layout, with the fixed pieces that stand on it.</summary>
public sealed class TerrainEntity : Component
{
    public int type;
    public string typeText = "";
    public int id;
    public string title = "";
    public int sort;
    public SceneObject? floorTransform;
    public SceneObject? buildingTransform;
}
