using Templates = System.Collections.Generic.OrderedDictionary<int, Engine.SceneObject>;

namespace Level.Static;

/// <summary>
/// The templates and definitions that levels are built from, loaded once. Maps of templates are keyed by id and are in
/// the order in which screens list them. A template with id 0 is left out.
/// </summary>
public static class LevelCommonStatic
{
    /// <summary>In place of a kind of upgrade or a bird's id: every one.</summary>
    public const int Any = -1;

    /// <summary>The gap between two waiting birds, unless a bird asks for another.</summary>
    public const float birdBetweenDistance = 0.6f;

    private const int PropRankCount = 4;
    private const int LastAreaFolder = 999;

    /// <summary>The layouts of each folder "Prefabs/Area/Area" + number.</summary>
    public static readonly OrderedDictionary<int, List<SceneObject>> areaPrefabDic = [];

    public static readonly Templates birdPrefabDic = [];

    /// <summary>By rank.</summary>
    public static readonly OrderedDictionary<int, Templates> activePropPrefabDic = [], passivePropPrefabDic = [];

    public static readonly OrderedDictionary<PigType, Templates> pigPrefabDic = [];
    public static readonly OrderedDictionary<BuildingType, Templates> buildingPrefabDic = [];
    public static readonly Templates backgroundPrefabDic = [];

    /// <summary>By type of terrain.</summary>
    public static readonly OrderedDictionary<int, Templates> terrainPrefabDic = [];

    /// <summary>By kind, then by the bird that they are for; 0 for any bird.</summary>
    public static readonly OrderedDictionary<StrengthenType, OrderedDictionary<int, List<StrengthenConfig>>>
        strengthenConfigDic = [];

    /// <summary>The state objects that all birds share.</summary>
    public static readonly OrderedDictionary<BirdState, IBirdState> birdStateDic = [];

    /// <summary>The filling under way, shared so that every caller finishes it and no part runs twice.</summary>
    private static IEnumerator<string>? s_loading;

    static LevelCommonStatic() => Runtime.Stopped += Forget;

    /// <summary>Fills the registry, or what is left of it; once it is full, calls do nothing.</summary>
    public static void InitData()
    {
        foreach (var _ in InitDataOneByOne())
        {
        }
    }

    /// <summary>Fills what is left of the registry a part at each step, so that a loading screen can spread it over its frames.</summary>
    public static IEnumerable<string> InitDataOneByOne()
    {
        s_loading ??= Fill().GetEnumerator();
        while (s_loading.MoveNext())
            yield return s_loading.Current;

        static IEnumerable<string> Fill()
        {
            foreach (var area in LoadLayouts())
                yield return $"layouts of area {area}";
            LoadBodies();
            yield return "bodies";
            for (var rank = 1; rank <= PropRankCount; rank++)
            {
                activePropPrefabDic[rank] = Props($"Prefabs/Prop/Active/Rank{rank}");
                passivePropPrefabDic[rank] = Props($"Prefabs/Prop/Passive/Rank{rank}");
            }
            LoadScenery();
            yield return "props and scenery";
            LoadStrengthenConfigs();
            birdStateDic[BirdState.Idle] = new StateIdle();
            birdStateDic[BirdState.Preparation] = new StatePreparation();
            birdStateDic[BirdState.Launch] = new StateLaunch();
            birdStateDic[BirdState.End] = new StateEnd();
            yield return "upgrades";
        }
    }

    /// <summary>A new list of the upgrade definitions, attribute upgrades first.</summary>
    /// <param name="type">A <see cref="StrengthenType"/>, or <see cref="Any"/>.</param>
    /// <param name="definedBirdId">A bird's id, 0 for those that suit every bird, or <see cref="Any"/>.</param>
    public static List<StrengthenConfig> GetStrengthenConfigList(int type = Any, int definedBirdId = Any) =>
    [
        .. strengthenConfigDic.Where(kind => type == Any || type == (int)kind.Key)
            .SelectMany(kind => kind.Value.Values.SelectMany(configs => configs))
            .Where(config => definedBirdId == Any || definedBirdId == config.definedBirdId),
    ];

    /// <summary>Sorts body templates into the order in which screens list them.</summary>
    public static void SortBaseBody(List<SceneObject> templates)
    {
        templates.Sort((a, b) => OrderOf(a).CompareTo(OrderOf(b)));

        static (int, int) OrderOf(SceneObject template) => (template.Require<BaseBody>().sort, template.Require<BaseBody>().id);
    }

    /// <summary>An area's folder at each step. The first empty folder ends the search.</summary>
    private static IEnumerable<int> LoadLayouts()
    {
        for (var number = 1;
             number <= LastAreaFolder && Resources.LoadAll<SceneObject>($"Prefabs/Area/Area{number}") is { Count: > 0 } layouts;
             number++)
        {
            var byNumber = layouts.ToDictionary(layout => int.Parse(layout.Name));
            areaPrefabDic[number] = [.. byNumber.Keys.Order().Select(key => byNumber[key])];
            yield return number;
        }
    }

    private static void LoadBodies()
    {
        Fill(birdPrefabDic, Bodies<BirdEntity>("Prefabs/Bird"));
        foreach (var type in System.Enum.GetValues<PigType>())
            pigPrefabDic[type] = Bodies<PigEntity>($"Prefabs/Pig/{type}");
        foreach (var type in System.Enum.GetValues<BuildingType>().Except([BuildingType.Default]))
            buildingPrefabDic[type] = Bodies<BuildingEntity>($"Prefabs/Building/{type}");
    }

    private static void LoadScenery()
    {
        var backgrounds = Load<BackgroundEntity>("Prefabs/Building/Background/Background");
        Fill(backgroundPrefabDic, ById(backgrounds.OrderBy(entity => (entity.sort, entity.id)), entity => entity.id));

        var terrains = Load<TerrainEntity>("Prefabs/Building/Background/Terrain").Where(terrain => terrain.id != 0);
        foreach (var type in terrains.OrderBy(entity => (entity.type, entity.sort, entity.id)).GroupBy(entity => entity.type))
            terrainPrefabDic[type.Key] = ById(type, terrain => terrain.id);
    }

    private static void LoadStrengthenConfigs()
    {
        strengthenConfigDic[StrengthenType.Attr] = [];
        strengthenConfigDic[StrengthenType.Skill] = [];
        var configs = Resources.LoadAll<StrengthenConfig>("Configs/Strengthen");
        foreach (var group in configs.GroupBy(config => (config.type, config.definedBirdId)))
            strengthenConfigDic[group.Key.type][group.Key.definedBirdId] = [.. group];
    }

    private static Templates Bodies<T>(string folder) where T : BaseBody
    {
        var templates = Resources.LoadAll<SceneObject>(folder);
        SortBaseBody(templates);
        return ById(templates.Select(template => template.Require<T>()), body => body.id);
    }

    private static Templates Props(string folder) => ById(Load<PropEntity>(folder).OrderBy(prop => prop.id), prop => prop.id);

    private static IEnumerable<T> Load<T>(string folder) where T : Component =>
        Resources.LoadAll<SceneObject>(folder).Select(template => template.Require<T>());

    private static Templates ById<T>(IEnumerable<T> components, Func<T, int> idOf) where T : Component
    {
        Templates templates = [];
        foreach (var component in components.Where(component => idOf(component) != 0))
        {
            if (!templates.TryAdd(idOf(component), component.Object))
                throw new InvalidDataException($"{component} has the same id as the template {templates[idOf(component)]}.");
        }
        return templates;
    }

    private static void Fill(Templates map, Templates loaded)
    {
        foreach (var (id, template) in loaded)
            map.Add(id, template);
    }

    private static void Forget()
    {
        System.Collections.IDictionary[] maps =
        [
            areaPrefabDic, birdPrefabDic, activePropPrefabDic, passivePropPrefabDic, pigPrefabDic, buildingPrefabDic,
            backgroundPrefabDic, terrainPrefabDic, strengthenConfigDic, birdStateDic,
        ];
        Array.ForEach(maps, map => map.Clear());
        s_loading = null;
    }
}
