namespace Skrin.Static;

/// <summary>The registry of boxes. They are made once, and outlive every scene.</summary>
public static partial class SkrinStatic
{
    private const string PackageFolder = "Skrin/Game";
    private const string ClassSuffix = "Entity";

    /// <summary>By name, in the order of creation.</summary>
    public static readonly OrderedDictionary<string, SkrinComponentEntity> uiDic = [];

    private static readonly Vector2 DesignSize = new(1072, 603);

    private static bool _isLoad;

    static SkrinStatic() => Runtime.Stopped += () =>
    {
        uiDic.Clear();
        _isLoad = false;
    };

    /// <summary>
    /// Every box, from back to front, but for those drawn behind another (<see cref="SkrinComponentEntity.DrawnBehind"/>).
    /// A box's name and layout are its class less "Entity".
    /// </summary>
    public static IReadOnlyList<Type> BoxTypes { get; } =
    [
        typeof(TitleBoxEntity), typeof(PigAttackScreenBoxEntity), typeof(GameMainBoxEntity), typeof(TestShowMainBoxEntity),
        typeof(DamageBoxEntity), typeof(ScoreBoxEntity), typeof(PropSkillBoxEntity), typeof(PreparationStageBoxEntity),
        typeof(SelectStrengthenBoxEntity), typeof(VictoryBoxEntity), typeof(Victory2BoxEntity), typeof(FailBoxEntity),
        typeof(GoodsListBoxEntity), typeof(RoundDamageBoxEntity), typeof(GameInfoBoxEntity), typeof(TestMainBoxEntity),
        typeof(GameShopBoxEntity), typeof(QiudouSayDialogBoxEntity), typeof(QiudouSayCaptionBoxEntity),
        typeof(SelectAreaBoxEntity), typeof(AreaInfoBoxEntity), typeof(SelectHeroBoxEntity), typeof(ValueShopBoxEntity),
        typeof(ValueShopKeyBoxEntity), typeof(ValueShopBirdBoxEntity), typeof(HandbookBoxEntity), typeof(BirdHandbookBoxEntity),
        typeof(StrengthenHandbookBoxEntity), typeof(PigHandbookBoxEntity), typeof(BuildingHandbookBoxEntity),
        typeof(GameMenuBoxEntity), typeof(StatementBoxEntity), typeof(AuthorListBoxEntity), typeof(GameShortcutKeyBoxEntity),
        typeof(MapEditorShortcutKeyBoxEntity), typeof(MapEditorContributeBoxEntity), typeof(MapEditorTeachBoxEntity),
        typeof(TeachBoxEntity), typeof(TextPopupBoxEntity), typeof(SelectPopupBoxEntity),
    ];

    public static UiPackage Package => UiPackage.Load(PackageFolder);

    /// <summary>Creates the boxes. Once they are all there, it does nothing.</summary>
    public static void InitAwake()
    {
        foreach (var _ in InitAwakeOneByOne())
        {
        }
    }

    /// <summary>Creates the boxes that are not there yet, one for each step, so that a loading screen can spread them over its frames.</summary>
    public static IEnumerable<string> InitAwakeOneByOne()
    {
        if (_isLoad)
            yield break;
        UiRoot.DesignSize = DesignSize;
        foreach (var type in BoxTypes)
        {
            InitUIByName(NameOf(type), type);
            yield return NameOf(type);
        }
        _isLoad = true;
    }

    /// <summary>Creates and registers one box, unless the name is taken or there is no layout of that name.</summary>
    public static void InitUIByName(string name, Type type)
    {
        if (uiDic.ContainsKey(name) || Package.TryCreate<Panel>(name) is not { } component)
            return;
        var box = (SkrinComponentEntity)Activator.CreateInstance(type, component)!;
        box.Awake();
        box.name = name;
        if (box.DrawnBehind is { } front && uiDic.GetValueOrDefault(front) is { } frontBox)
            UiRoot.Panel.AddBehind(component, frontBox.component);
        else
            UiRoot.Panel.Add(component);
        uiDic.Add(name, box);
    }

    /// <summary>Starts every box, then has the active scene open its own.</summary>
    public static void InitStart()
    {
        foreach (var box in uiDic.Values)
            Log.Guard(box.Start);
        GameUtils.InitSceneUI(Scenes.ActiveName);
    }

    /// <summary>Closes every box without a transition, so that the next scene finds none open and no pause held.</summary>
    public static void CloseAll()
    {
        foreach (var box in uiDic.Values)
            Log.Guard(box.LeaveScene);
    }

    /// <summary>The box of that class, if it exists.</summary>
    public static T? Find<T>() where T : SkrinComponentEntity => uiDic.GetValueOrDefault(Named<T>.Name) as T;

    public static void DestroyAllComponent() => UiRoot.Panel.RemoveChildren();

    public static void DestroyListChildren(ListView? list) => list?.DestroyChildren();

    /// <summary>Moves a widget's top left corner, also while the game is paused.</summary>
    public static Tween ComponentMove(Widget component, Vector2 position, float time) =>
        Tween.To(component, () => component.Position, value => component.Position = value, position, time)
            .InRealTime().OutlivingScene();

    /// <returns>The tween of the position.</returns>
    public static Tween ComponentMoveAndRotate(Widget component, Vector2 position, float rotate, float time)
    {
        Tween.To(component, () => component.Rotation, value => component.Rotation = value, rotate, time)
            .InRealTime().OutlivingScene();
        return ComponentMove(component, position, time);
    }

    public static bool IsClickUI() => UiRoot.IsPointerOver;

    public static string NameOf(Type box) => box.Name[..^ClassSuffix.Length];

    /// <summary>Boxes are looked up in every frame, so each name is worked out once.</summary>
    private static class Named<T>
    {
        public static readonly string Name = NameOf(typeof(T));
    }
}
