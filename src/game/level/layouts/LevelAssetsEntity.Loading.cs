/*
 * Copies a layout's pieces into the hub's holders and hands the hub its settings, birds, props,
 * pigs and buildings. LoadToManager does it all at the start of a level, and LoadToManagerR only
 * what changes between rounds. In both, the slingshot comes first: InitBirdTransform picks a place
 * on the copy that the hub now holds, and InitParameters passes that place on. A change of
 * background goes through UpdateBackground instead, which slides the old one out and the new one
 * in.
 */
namespace Level.Entity;

public sealed partial class LevelAssetsEntity
{
    private const int HeroStock = 10;
    private const float BackgroundSlide = 10;
    private const float BackgroundSlideScale = 1.5f;

    private static LevelAssetManager Hub => LevelAssetManager.Instance;

    /// <summary>Loads everything, at the start of a level.</summary>
    public void LoadToManager()
    {
        InitSlingshot();
        InitBirdTransform();
        InitParameters();
        InitBackground();
        InitTerrain();
        InitBirdList();
        InitPropList();
        InitPigList();
        InitBuildingList();
    }

    /// <summary>Loads a later round: the party and the background stay as they are.</summary>
    public void LoadToManagerR()
    {
        // In a swap, ClearCurrentLevel has emptied the hub's pig and building lists before this
        // runs, so they end up holding the new round's bodies alone.
        InitSlingshot();
        InitBirdTransform();
        InitParameters();
        InitTerrain();
        InitPigList();
        InitBuildingList();
    }

    public void InitSlingshot() => Hub.slingshotEntity = CopyPiece<SlingshotEntity>(slingshotRootObj, Hub.slingshotTransform);

    public void InitBirdTransform() =>
        initTransform = isInitRight ? Hub.slingshotEntity.birdRightTransform : Hub.slingshotEntity.birdLeftTransform;

    public void InitParameters()
    {
        (Hub.initTransform, Hub.isInitRight) = (initTransform, isInitRight);
        Hub.birdSlingshotMaxDistance = birdSlingshotMaxDistance;
        SkrinConstant.GameMainBox?.UpdateAuthorInfo();
    }

    /// <summary>
    /// The layout's own background only tells the id; the copy is made from the template filed
    /// under it, and appears without LoadBackground's slide.
    /// </summary>
    public void InitBackground() =>
        LevelCommonStatic.backgroundPrefabDic[FindPiece<BackgroundEntity>(backgroundRootObj).id].Copy(Hub.backgroundTransform);

    /// <summary>
    /// Buildings that belong to the terrain come with its copy and do not pass through
    /// Hub.AddBuilding, so their attributes are set up here.
    /// </summary>
    public void InitTerrain()
    {
        Hub.terrainEntity = CopyPiece<TerrainEntity>(terrainRootObj, Hub.terrainTransform);
        CoatStaticBodies(Hub.terrainTransform);
        foreach (var building in Hub.terrainEntity.Object.GetAllInChildren<BuildingEntity>())
            building.InitAttr();
    }

    public void InitBirdList()
    {
        foreach (var (id, number) in initBirdDic)
            Hub.AddBird(id, number, isUpdateGoods: false);
        Hub.AddBird(AreaStatic.CurrentBirdId, HeroStock, isUpdateGoods: false);
    }

    public void InitPropList()
    {
        GrantProps(initActiveDic, Hub.AddActiveProp);
        GrantProps(initPassiveDic, Hub.AddPassiveProp);
    }

    public void InitPigList()
    {
        foreach (var pig in SwitchedOn<PigEntity>(pigRootObj))
            Hub.AddPig(pig.Object, pig.Position);
    }

    public void InitBuildingList()
    {
        foreach (var building in SwitchedOn<BuildingEntity>(buildingRootObj))
        {
            // A building's parts come with its copy.
            if (building.Object.Parent?.Get<BuildingEntity>() is null)
                Hub.AddBuilding(building.Object, building.Position);
        }
        CoatStaticBodies(Hub.buildingTransform);
    }

    public void UpdateBackground(BackgroundEntity backgroundEntity)
    {
        // The old background is looked up in the holder that the new copy is about to join, so it
        // has to be found first, or the search could meet the new one.
        RemoveCurrentBackground();
        LoadBackground(backgroundEntity);
    }

    /// <summary>Slides the background on screen out to the left.</summary>
    public void RemoveCurrentBackground()
    {
        if (Hub.Background?.Object is not { } background)
            return;
        LayoutFade.PicturesOf(background).ForEach(LayoutFade.FadeOut);
        background.TweenPosition(Vectors.Left * BackgroundSlide, LayoutFade.Seconds);
        background.TweenScale(new Vector2(BackgroundSlideScale), LayoutFade.Seconds);
        Tween.Delay(background, LayoutFade.Seconds, background.Destroy).InRealTime();
    }

    /// <summary>Slides a copy of a background's template in from the right.</summary>
    public void LoadBackground(BackgroundEntity backgroundEntity)
    {
        var background = backgroundEntity.Object.Copy(Hub.backgroundTransform);
        LayoutFade.PicturesOf(background).ForEach(LayoutFade.FadeIn);
        // The copy starts 10 units to the right at 1.5 times its size, and reaches the centre at
        // scale 1 in the same half second that the old one takes to leave.
        background.Position = Vectors.Right * BackgroundSlide;
        background.LocalScale = new Vector2(BackgroundSlideScale);
        background.TweenPosition(Vector2.Zero, LayoutFade.Seconds);
        background.TweenScale(Vector2.One, LayoutFade.Seconds);
    }

    private static void GrantProps(OrderedDictionary<string, int> grants, Action<int, int, int, bool> add)
    {
        foreach (var (key, number) in grants)
        {
            // A key that cannot be parsed stops the load with an exception; the props of the keys
            // before it are already added.
            var (rank, id) = ParsePropKey(key) ?? throw new FormatException($"\"{key}\" is not a prop's rank and id.");
            add(rank, id, number, false);
        }
    }

    private static void CoatStaticBodies(SceneObject holder)
    {
        foreach (var body in holder.GetAllInChildren<Rigidbody>().Where(body => body.Type == RigidbodyType.Static))
            body.Material = Hub.staticBuildingMaterial;
    }

    /// <summary>
    /// The bodies under a root whose own objects are switched on, whatever their groups are: the scene's copy of a
    /// layout is loaded while its holder is switched off.
    /// </summary>
    private static IEnumerable<T> SwitchedOn<T>(SceneObject? root) where T : Component =>
        root?.GetAllInChildren<T>(includeInactive: true).Where(body => body.Object.IsActiveSelf) ?? [];

    /// <summary>
    /// Switched-off objects are searched too, since the scene's layout is loaded while its holder
    /// is off. A missing root or piece ends the load here, whereas SwitchedOn gives an empty
    /// sequence for a missing root: a layout can do without pigs or buildings, but not without a
    /// slingshot or terrain.
    /// </summary>
    private T FindPiece<T>(SceneObject? root) where T : Component =>
        root?.GetInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"The layout {Object} has no {typeof(T).Name}.");

    /// <summary>
    /// Returns the component on the copy, not the one on the layout, so what the hub moves and
    /// later destroys is the copy.
    /// </summary>
    private T CopyPiece<T>(SceneObject? root, SceneObject holder) where T : Component =>
        FindPiece<T>(root).Object.Copy(holder).Require<T>();
}
