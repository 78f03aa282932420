/*
 * Describes a map as plain data, from which the map's totals are computed on demand. Birds and
 * props are offers that carry a quantity, so their totals add up quantities, while buildings and
 * pigs are placed one entry per body, so theirs are list lengths. The lists and settings start out
 * non-null, so a new map gives 0 for every total.
 */
namespace MapEditor.Entity;

/// <summary>A map as a player laid it out: what is on offer, the scenery and the bodies.</summary>
public sealed class MapEntity
{
    public List<MapBirdEntity> birdList = [];
    public List<MapActivePropEntity> activePropList = [];
    public List<MapPassivePropEntity> passivePropList = [];
    public BackgroundEntity backgroundEntity = new();
    public TerrainEntity terrainEntity = new();
    public SlingshotEntity slingshotEntity = new();
    public List<BuildingEntity> buildingList = [];
    public List<PigEntity> pigList = [];
    public QiudouOptionEntity qiudouOption = new();
    public ShowOptionEntity showOption = new();

    /// <summary>
    /// Adds up quantities, not entries: two offers of 3 and 2 birds give 5. The sum throws on
    /// integer overflow instead of wrapping round.
    /// </summary>
    public int GetBirdNumber() => birdList.Sum(offer => offer.number);

    public int GetActivePropNumber() => activePropList.Sum(offer => offer.number);

    public int GetPassivePropNumber() => passivePropList.Sum(offer => offer.number);

    /// <summary>
    /// Each entry is one placed body with its own position, so the length of the list is the total.
    /// </summary>
    public int GetBuildingNumber() => buildingList.Count;

    public int GetPigNumber() => pigList.Count;

    /// <summary>A number of birds or props of one kind.</summary>
    public abstract class Offer
    {
        public int id;
        public string title = "";
        public int number;
    }

    public abstract class PropOffer : Offer
    {
        public int rank;
    }

    public sealed class MapBirdEntity : Offer;

    public sealed class MapActivePropEntity : PropOffer;

    public sealed class MapPassivePropEntity : PropOffer;

    public sealed class BackgroundEntity
    {
        public int id = 1;
    }

    public sealed class TerrainEntity
    {
        public int type = 1, id = 1;
    }

    public sealed class SlingshotEntity
    {
        public Vector2 position;
        public bool isRight;
    }

    public abstract class PlacedBody
    {
        public int type, id;
        public Vector2 position;
        public int rotate;
        public float rotateValue;
        public int scale;
        public float scaleValue;
        public int specialType;
    }

    public sealed class BuildingEntity : PlacedBody;

    public sealed class PigEntity : PlacedBody;
}

/// <summary>A node in the editor's tree of options.</summary>
public sealed class OptionEntity
{
    public int level;
    public string field = "";
    public string title = "";
    /// <summary>
    /// Holds nodes of the same type, so the tree can be of any depth; a node without children has
    /// an empty list, not null.
    /// </summary>
    public List<OptionEntity> subOptions = [];
}

/// <summary>Marks the body that is selected in the editor.</summary>
public sealed class CurrentBodySelectedEntity : Component;
