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

    /// <summary>
    /// The layouts of each folder "Prefabs/Area/Area" + number. Only a level needs them, so they are loaded while the title
    /// stands (<see cref="LoadLayoutsOneByOne"/>), and whatever is left of them is loaded here at the first reading.
    /// </summary>
    public static OrderedDictionary<int, List<SceneObject>> areaPrefabDic
    {
        get
        {
            s_layouts.Finish();
            return AreaLayouts;
        }
    }

    /// <summary>Whether every layout is loaded, so that reading <see cref="areaPrefabDic"/> costs nothing.</summary>
    public static bool AreLayoutsLoaded => s_layouts.IsDone;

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

    private const string AreaFolder = "Prefabs/Area/Area";

    private static readonly OrderedDictionary<int, List<SceneObject>> AreaLayouts = [];
    private static readonly SharedFill s_registry = new(Fill), s_layouts = new(LoadLayouts);

    static LevelCommonStatic() => Runtime.Stopped += Forget;

    /// <summary>Fills the registry but the layouts, or what is left of it; once it is full, calls do nothing.</summary>
    public static void InitData() => s_registry.Finish();

    /// <summary>Fills what is left of the registry but the layouts a part at each step, so that a loading screen can spread it over its frames.</summary>
    public static IEnumerable<string> InitDataOneByOne() => s_registry.Rest();

    /// <summary>Loads what is left of the layouts one at each step, so that the title can spread them over its frames.</summary>
    public static IEnumerable<string> LoadLayoutsOneByOne() => s_layouts.Rest();

    /// <summary>A folder or two at each step: the first use of the content reader makes each cost more than a frame.</summary>
    private static IEnumerable<string> Fill()
    {
        foreach (var part in LoadBodies())
            yield return part;
        for (var rank = 1; rank <= PropRankCount; rank++)
        {
            activePropPrefabDic[rank] = Props($"Prefabs/Prop/Active/Rank{rank}");
            passivePropPrefabDic[rank] = Props($"Prefabs/Prop/Passive/Rank{rank}");
            yield return $"props of rank {rank}";
        }
        LoadScenery();
        yield return "scenery";
        LoadStrengthenConfigs();
        birdStateDic[BirdState.Idle] = new StateIdle();
        birdStateDic[BirdState.Preparation] = new StatePreparation();
        birdStateDic[BirdState.Launch] = new StateLaunch();
        birdStateDic[BirdState.End] = new StateEnd();
        yield return "upgrades";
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

    /// <summary>
    /// The author of every layout, in the order of <see cref="areaPrefabDic"/>. Until the layouts are in, each is read from
    /// its file and those of its bases alone, which costs the title little.
    /// </summary>
    public static List<string> LayoutAuthors()
    {
        if (AreLayoutsLoaded)
        {
            return [.. from layouts in AreaLayouts.Values
                       from layout in layouts
                       select layout.GetInChildren<LevelAssetsEntity>(includeInactive: true) into entity
                       where entity is not null
                       select entity.authorText];
        }
        return [.. from folder in LayoutFolders() from path in folder.Paths select AuthorIn(path)];

        static string AuthorIn(string path) => Resources.FindJson(path) is { } file
            ? Resources.WithBases(file)
                .Select(layer => layer[nameof(LevelAssetsEntity)]?[nameof(LevelAssetsEntity.authorText)]?.Text)
                .LastOrDefault(author => author is not null) ?? ""
            : "";
    }

    /// <summary>A layout at each step, an area's folder after another.</summary>
    private static IEnumerable<string> LoadLayouts()
    {
        foreach (var (number, paths) in LayoutFolders())
        {
            List<SceneObject> layouts = [];
            foreach (var path in paths)
            {
                if (Resources.Find<SceneObject>(path) is { } layout)
                    layouts.Add(layout);
                yield return path;
            }
            AreaLayouts[number] = layouts;
        }
    }

    /// <summary>The paths of the layouts of each area's folder, in the order of their numbers. The first empty folder ends the search.</summary>
    private static IEnumerable<(int Number, List<string> Paths)> LayoutFolders()
    {
        for (var number = 1; number <= LastAreaFolder; number++)
        {
            List<string> paths = [.. Resources.PathsIn(AreaFolder + number, ".json").OrderBy(path => int.Parse(Path.GetFileName(path)))];
            if (paths.Count == 0)
                yield break;
            yield return (number, paths);
        }
    }

    private static IEnumerable<string> LoadBodies()
    {
        Fill(birdPrefabDic, Bodies<BirdEntity>("Prefabs/Bird"));
        yield return "birds";
        foreach (var type in System.Enum.GetValues<PigType>())
        {
            pigPrefabDic[type] = Bodies<PigEntity>($"Prefabs/Pig/{type}");
            yield return $"pigs {type}";
        }
        foreach (var type in System.Enum.GetValues<BuildingType>().Except([BuildingType.Default]))
        {
            buildingPrefabDic[type] = Bodies<BuildingEntity>($"Prefabs/Building/{type}");
            yield return $"buildings {type}";
        }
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
            AreaLayouts, birdPrefabDic, activePropPrefabDic, passivePropPrefabDic, pigPrefabDic, buildingPrefabDic,
            backgroundPrefabDic, terrainPrefabDic, strengthenConfigDic, birdStateDic,
        ];
        Array.ForEach(maps, map => map.Clear());
        s_registry.Forget();
        s_layouts.Forget();
    }

    /// <summary>A filling that goes a part at each step, shared so that every caller finishes it and no part runs twice.</summary>
    private sealed class SharedFill(Func<IEnumerable<string>> fill)
    {
        private IEnumerator<string>? _parts;

        public bool IsDone { get; private set; }

        public IEnumerable<string> Rest()
        {
            _parts ??= fill().GetEnumerator();
            while (!IsDone && _parts.MoveNext())
                yield return _parts.Current;
            IsDone = true;
        }

        public void Finish()
        {
            foreach (var _ in Rest())
            {
            }
        }

        public void Forget() => (_parts, IsDone) = (null, false);
    }
}
