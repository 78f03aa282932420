namespace Tools.Bench;

/// <summary>
/// Buildings and pigs hung in a grid in the air, far enough apart that they fall a whole second without touching, and
/// put back where they started before each measured second, so that every one of them is awake throughout.
/// </summary>
internal sealed class Swarm
{
    private const float Across = 3;
    private const float Up = 2;
    private const float Left = 6;
    private const float Bottom = 8;
    private const float Margin = 3;

    /// <summary>One piece in this many is a pig.</summary>
    private const int PigEvery = 5;

    private readonly List<(BaseBody Body, Vector2 Start, float Rotation)> _pieces = [];

    public Swarm(int count)
    {
        var buildings = SingleBodied(new[] { BuildingType.Wooden, BuildingType.Stone, BuildingType.Glass, BuildingType.Metal }
            .SelectMany(type => LevelCommonStatic.buildingPrefabDic[type].Values));
        var pigs = SingleBodied(LevelCommonStatic.pigPrefabDic[PigType.NoSkill].Values);
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * Up / Across * 2));
        // The edges of the field take what reaches them.
        foreach (var edge in Scenes.FindAll<BirdEdgeController>())
            edge.Object.SetActive(false);
        var hub = LevelAssetManager.Instance;
        for (var i = 0; i < count; i++)
        {
            var start = new Vector2(Left + i % columns * Across, Bottom + i / columns * Up);
            BaseBody body = i % PigEvery == 0
                ? hub.AddPig(pigs[i / PigEvery % pigs.Count], start)
                : hub.AddBuilding(buildings[i % buildings.Count], start);
            _pieces.Add((body, start, body.Object.Rotation));
        }
        var starts = _pieces.Aggregate(Bounds.Around(_pieces[0].Start, Vector2.Zero), (box, piece) => box.Including(piece.Start));
        Field = new Bounds(starts.Min - new Vector2(Margin), starts.Max + new Vector2(Margin));
    }

    /// <summary>Where the pieces start, with room around them.</summary>
    public Bounds Field { get; }

    public int Count => _pieces.Count;

    public bool AreAllAlive => _pieces.TrueForAll(piece => piece.Body.IsAlive());

    public void PutBack()
    {
        foreach (var (body, start, rotation) in _pieces)
        {
            (body.Position, body.Object.Rotation) = (start, rotation);
            (body.Rigidbody.Velocity, body.Rigidbody.AngularVelocity) = (Vector2.Zero, 0);
            body.Rigidbody.WakeUp();
        }
    }

    /// <summary>Only pieces of one body each can be put back whole.</summary>
    private static List<SceneObject> SingleBodied(IEnumerable<SceneObject> templates) =>
        [.. templates.Where(template => template.GetAllInChildren<Rigidbody>(includeInactive: true).Count == 1)];
}
