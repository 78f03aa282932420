using Bullet.Entity.Common;

namespace Tools.Bench;

/// <summary>
/// The layouts of the top rank, copied side by side in rows, each on its own ground, until there are enough bodies;
/// once they stand, blasts knock them all down at once. Damage is off, as between rounds, so that every piece lives
/// through the fall and the game and the library step the same bodies.
/// </summary>
internal sealed class Collapse
{
    /// <summary>Wide enough for any layout's pieces, and tall enough that a thrown piece stays in its own row.</summary>
    private const float Across = 44;

    private const float Up = 60;

    /// <summary>The players' first throw comes after the layout has stood a little.</summary>
    private const float StandSeconds = 2;

    private const float BlastForce = 25;
    private const float BlastMargin = 2;

    private readonly List<SceneObject> _made = [];
    private readonly List<Bounds> _fields = [];

    /// <param name="bodies">At least this many dynamic bodies.</param>
    public Collapse(HeadlessGame game, int bodies)
    {
        var hub = LevelAssetManager.Instance;
        foreach (var edge in Scenes.FindAll<BirdEdgeController>())
            edge.Object.SetActive(false);
        // The opening layout goes, so that the copies are all there is.
        foreach (var body in hub.buildingList.Concat<BaseBody>(hub.pigList))
            body.Object.Destroy();
        hub.buildingList.Clear();
        hub.pigList.Clear();
        game.Step();

        var layouts = (from folder in LevelCommonStatic.areaPrefabDic
                       from template in folder.Value
                       let layout = template.GetInChildren<LevelAssetsEntity>()
                       where layout?.towerRank == LevelAssetsEntity.TowerRanks
                       select layout).ToList();
        var columns = (int)MathF.Ceiling(MathF.Sqrt(bodies / (float)Bodies(layouts[0])));
        for (var copy = 0; DynamicBodies() < bodies; copy++)
        {
            // Row 0 holds the level's own ground.
            var offset = new Vector2(copy % columns * Across, (copy / columns + 1) * Up);
            _fields.Add(Place(layouts[copy % layouts.Count], offset));
            LayoutNames.Add(layouts[copy % layouts.Count].Object.Name);
        }
        LevelCommonManager.Instance.disableDamage = true;
        game.StepSeconds(StandSeconds);
    }

    public List<string> LayoutNames { get; } = [];

    public int Layouts => _fields.Count;

    public bool AreAllAlive => LevelAssetManager.Instance.buildingList.Concat<BaseBody>(LevelAssetManager.Instance.pigList)
        .All(body => body.IsAlive());

    public static int DynamicBodies() => Physics.World.BodyList.Count(body => body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic);

    /// <summary>Each layout is struck from low on the slingshot's side, as a heavy shot would.</summary>
    public void KnockDown()
    {
        LevelCommonManager.Instance.disableDamage = true;
        foreach (var field in _fields)
        {
            new Blast(field.Center, field.Extents.Length() + BlastMargin)
            {
                Force = BlastForce,
                Falloff = BlastFalloff.Force,
                Throw = BlastThrow.Outward,
                Origin = new Vector2(field.Min.X - BlastMargin, field.Min.Y),
            }.Detonate();
        }
    }

    public void Clear()
    {
        _made.ForEach(piece => piece.Destroy());
        LevelAssetManager.Instance.buildingList.Clear();
        LevelAssetManager.Instance.pigList.Clear();
    }

    private static int Bodies(LevelAssetsEntity layout) =>
        new[] { layout.buildingRootObj, layout.pigRootObj }.Sum(root => root?.GetAllInChildren<Rigidbody>(includeInactive: true).Count ?? 0);

    /// <returns>Where its buildings and pigs stand.</returns>
    private Bounds Place(LevelAssetsEntity layout, Vector2 offset)
    {
        var hub = LevelAssetManager.Instance;
        var terrain = layout.terrainRootObj!.GetInChildren<TerrainEntity>(includeInactive: true)!.Object;
        var ground = terrain.Copy(hub.terrainTransform);
        ground.Position += offset;
        foreach (var edge in ground.GetAllInChildren<BirdEdgeController>())
            edge.Object.SetActive(false);
        _made.Add(ground);

        var pieces = new List<BaseBody>();
        foreach (var pig in layout.pigRootObj?.GetAllInChildren<PigEntity>(includeInactive: true) ?? [])
        {
            if (pig.Object.IsActiveSelf)
                pieces.Add(hub.AddPig(pig.Object, pig.Position + offset));
        }
        foreach (var building in layout.buildingRootObj?.GetAllInChildren<BuildingEntity>(includeInactive: true) ?? [])
        {
            if (building.Object.IsActiveSelf && building.Object.Parent?.Get<BuildingEntity>() is null)
                pieces.Add(hub.AddBuilding(building.Object, building.Position + offset));
        }
        _made.AddRange(pieces.Select(piece => piece.Object));
        return pieces.Aggregate(Bounds.Around(pieces[0].Position, Vector2.Zero), (box, piece) => box.Including(piece.Position));
    }
}
