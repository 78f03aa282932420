/*
 * Turns a game object, a config row or an upgrade into a sprite path by its runtime type. The
 * switch binds tighter than the plus, so "Sprites/" precedes the result of whichever arm matches.
 * Null fits no type pattern and ends in the exception, like an unlisted type.
 */
namespace Skrin.Static;

public static partial class SkrinStatic
{
    /// <summary>The path of the sprite that stands for an object on any screen.</summary>
    /// <exception cref="ArgumentException">Objects of this kind have no picture.</exception>
    public static string GetIcon(object? obj) => "Sprites/" + obj switch
    {
        BirdEntity bird => $"Bird/{bird.id}",
        MapEntity.MapBirdEntity bird => $"Bird/{bird.id}",
        PigEntity pig => $"Pig/{pig.id}",
        AreaData.AreaItemData area => $"Area/{area.id}",
        cfg.AreaEntity row => $"Area/{row.Id}",
        AreaConfig area => $"Area/{area.id}",
        ActivePropEntity prop => $"Prop/Active/Rank{prop.rank}/{prop.id}",
        PassivePropEntity prop => $"Prop/Passive/Rank{prop.rank}/{prop.id}",
        MapEntity.MapActivePropEntity prop => $"Prop/Active/Rank{prop.rank}/{prop.id}",
        MapEntity.MapPassivePropEntity prop => $"Prop/Passive/Rank{prop.rank}/{prop.id}",
        BuildingEntity building => $"Building/{MaterialFolder((BuildingType)building.buildingTypeIndex)}/{building.id}",
        BackgroundEntity background => $"Background/Background/{background.id}",
        TerrainEntity terrain => $"Background/Terrain/{terrain.type}/{terrain.id}",
        SlingshotBodyEntity => "Building/Static/Slingshot",
        cfg.EventItemEntity row => $"Tower/Event/{row.Id}",
        StrengthenConfig upgrade => $"Strengthen/{KindFolder(upgrade.type)}Bird{upgrade.definedBirdId}/{upgrade.id}",
        _ => throw new ArgumentException("没有找到图片路径"),
    };

    /// <summary>
    /// The range test compares the enum's numeric values, so a material counts only if its value
    /// lies between Wooden and Special. Any other gives an empty folder name.
    /// </summary>
    private static string MaterialFolder(BuildingType material) =>
        material is >= BuildingType.Wooden and <= BuildingType.Special ? material.ToString() : "";

    /// <summary>
    /// The slash belongs to the result, so that other kinds add no path level: a Skill upgrade 12
    /// of bird 3 gives "Strengthen/Skill/Bird3/12", another kind "Strengthen/Bird3/12".
    /// </summary>
    private static string KindFolder(StrengthenType kind) =>
        kind is StrengthenType.Skill or StrengthenType.Attr ? $"{kind}/" : "";
}
