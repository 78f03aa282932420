/*
 * Loads the layouts under Prefabs/Area one after another into a headless game and reports the
 * bodies that stand wrongly. Run reaches the title once. For each layout, Inspect has Enter swap
 * the level in, judges overlap and reach in the frame where the pieces appear, then lets time pass
 * and asks each Placed how it has changed. Level, area and hero are global state, so the layouts
 * share one running game and must be checked in turn.
 */
using Tools.Autoplay;

namespace Tools.Check;

/// <summary>Plays each layout as round 1 and leaves it alone: nothing may overlap, fall or be hurt, and every pig must be within reach.</summary>
public sealed class FieldCheck : IContentCheck
{
    private const float StandSeconds = 10;
    private const float LoadSeconds = 3;
    private const float MaxDrift = 0.15f;
    private const float MaxTiltDegrees = 5;
    /// <summary>
    /// Taken off every side of the shared box, so two boxes must share more than 0.06 on both axes
    /// before any point is sampled.
    /// </summary>
    private const float AllowedOverlap = 0.03f;
    private const int OverlapSamples = 6;
    private const float HitReach = 0.9f;

    public string Subject => "Prefabs/Area";

    private static LevelAssetManager Hub => LevelAssetManager.Instance;

    public void Run()
    {
        SaveStore.Save(TitleEntity.StatementKey, true);
        Scenes.Load(SceneNames.Title);
        Pass(Clock.MaxFrameSeconds);
        foreach (var path in Resources.PathsIn(Subject, ".json"))
        {
            foreach (var (body, message) in Inspect(Resources.Load<SceneObject>(path)))
                Resources.Report(new ContentFault(path + ".json", body, message));
        }
    }

    private static List<(string Body, string Message)> Inspect(SceneObject layout)
    {
        if (!Enter(layout))
            return [("", "it does not load")];

        // ToList fixes the start poses now. Left lazy, the query would make new Placed objects
        // after the wait, with the end pose as their start, and no drift would show.
        var bodies = Hub.buildingList.Concat<BaseBody>(Hub.pigList).Select(body => new Placed(body)).ToList();
        // Skipping past the first index takes each pair once: three bodies give 0-1, 0-2 and 1-2.
        List<(string, string)> faults =
        [
            .. from first in bodies.Index()
               from second in bodies.Skip(first.Index + 1)
               where Overlap(first.Item.Body, second.Body)
               select (first.Item.ToString(), $"it overlaps {second}"),
            .. from placed in bodies
               where placed.Body is PigEntity && !IsWithinReach(placed.Body)
               select (placed.ToString(), "no hero can reach it"),
        ];
        LevelCommonManager.Instance.disableDamage = false;
        Pass(StandSeconds);
        return [.. faults, .. bodies.Where(placed => placed.Change is not null).Select(placed => (placed.ToString(), placed.Change!))];
    }

    /// <summary>Stops in the frame in which the layout's pieces appear.</summary>
    private static bool Enter(SceneObject layout)
    {
        AreaStatic.CurrentAreaConfig = AreaData.LoadPlayableAreas()[0];
        AreaStatic.CurrentAreaConfig.layerLevelDic[1] = layout;
        AreaStatic.CurrentBirdId = LevelCommonStatic.birdPrefabDic.Keys.First();
        AreaStatic.NewLevel();
        Pass(HeadlessGame.FrameSeconds);
        // The companion meddles with the field, and that is not the layout's fault.
        QiudouBehaviorManager.Existing?.Object.SetActive(false);

        // A new terrain object marks the new level as built, so the old one is remembered first.
        // If none comes by the deadline, Inspect reports that the layout does not load.
        var (firstTerrain, deadline) = (Hub.terrainEntity, Clock.RealTime + LoadSeconds);
        while (Hub.terrainEntity == firstTerrain && Clock.RealTime < deadline)
            Pass(HeadlessGame.FrameSeconds);
        return Hub.terrainEntity != firstTerrain;
    }

    private static void Pass(float seconds)
    {
        for (var frames = MathF.Round(seconds / HeadlessGame.FrameSeconds); frames > 0; frames--)
            Runtime.Step(HeadlessGame.FrameSeconds);
    }

    /// <summary>Fixed pieces may overlap each other, which is how hills are made.</summary>
    private static bool Overlap(BaseBody a, BaseBody b) =>
        (a.Rigidbody.Type == RigidbodyType.Dynamic || b.Rigidbody.Type == RigidbodyType.Dynamic)
        && SolidsOf(a).Any(first => SolidsOf(b).Any(second => Overlap(first, second)));

    /// <summary>
    /// A child with a body of its own is left out, as its colliders do not belong to this body.
    /// </summary>
    private static IEnumerable<Collider> SolidsOf(BaseBody body) =>
        body.Object.GetAllInChildren<Collider>().Where(collider => collider is { IsRunning: true, IsTrigger: false } && collider.BodyObject == body.Object);

    private static bool Overlap(Collider a, Collider b)
    {
        var min = Vector2.Max(a.Bounds.Min, b.Bounds.Min) + new Vector2(AllowedOverlap);
        var size = Vector2.Min(a.Bounds.Max, b.Bounds.Max) - new Vector2(AllowedOverlap) - min;
        // Crossing bounds do not prove that slanted shapes meet, so a 6 by 6 grid looks for a
        // point inside both. Dividing by 5 puts the outer points on the edges: i = 8 is column 2,
        // row 1, at 0.4 and 0.2 of the size.
        return size is { X: > 0, Y: > 0 } && Enumerable.Range(0, OverlapSamples * OverlapSamples)
            .Select(i => Physics.OverlapPoint(min + size * new Vector2(i % OverlapSamples, i / OverlapSamples) / (OverlapSamples - 1)))
            .Any(found => found.Contains(a) && found.Contains(b));
    }

    /// <summary>Some hero's plain flight comes to the pig past all that cannot be broken.</summary>
    private static bool IsWithinReach(BaseBody pig)
    {
        var slingshot = Hub.slingshotEntity.centerTransform.Position;
        var speeds = LevelCommonStatic.birdPrefabDic.Values.Select(bird => bird.Require<BirdEntity>().attr.speed).Distinct();
        // A pass at index 0 does not count, and only obstacles up to the pass matter. One clear
        // path at one speed is enough.
        return speeds.Any(speed => Ballistics.Shots(Hub.birdSlingshotMaxDistance, toTheLeft: pig.Position.X < slingshot.X)
            .Select(shot => Ballistics.Path(slingshot, shot, speed, pig.Position.Y - 1))
            .Any(path => Ballistics.IndexOfPass(path, pig.Position, HitReach) is > 0 and var pass
                && !Ballistics.Obstacles(path, pass, pig.Position).Any(Ballistics.IsImpassable)));
    }

    /// <summary>A body, and how it stood when the layout was loaded.</summary>
    private sealed class Placed(BaseBody body)
    {
        private readonly Pose _start = body.Object.Pose;

        public BaseBody Body => body;

        /// <summary>
        /// The first case that fits wins, so a dead or hurt body is not also reported as moved.
        /// Null means that it stood.
        /// </summary>
        public string? Change => body switch
        {
            _ when !body.IsAlive() || body.attr.HealthRatio < 1 => "it is hurt before the first launch",
            _ when body.Position.DistanceTo(_start.Position) > MaxDrift => $"it does not stand still, and ends at {Text(body.Position)}",
            _ when Math.Abs(Vectors.Turn(_start.Rotation, body.Object.Rotation)) > MaxTiltDegrees => "it tips over",
            _ => null,
        };

        /// <summary>
        /// Gives the start position even after the wait, so that a fallen body can still be found
        /// in its layout.
        /// </summary>
        public override string ToString() => $"{body.title.Split('\n')[^1]} at {Text(_start.Position)}";

        private static string Text(Vector2 position) => $"[{position.X:0.##}, {position.Y:0.##}]";
    }
}
