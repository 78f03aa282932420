namespace Save.Data;

/// <summary>The map editor's choice of controls. The registry does not hold it.</summary>
public sealed class MapEditorMenuData : SaveData
{
    public bool directionKey0 = GameConstant.IsAndroid;
    public bool directionKey1 = !GameConstant.IsAndroid;
}
