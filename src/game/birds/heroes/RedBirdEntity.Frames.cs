namespace Bird.Entity.Bird;

// What the power attack changes frame by frame: the turning and growing ring, and the zoom.
public sealed partial class RedBirdEntity
{
    private const float FullTurn = 360;

    private static float ViewSize { set => CameraManager.Instance.virtualCamera.OrthographicSize = value; }

    /// <summary>Turns the ring ever faster, from one to two turns a second.</summary>
    private static IEnumerable<Wait> BulletRotate1(SceneObject ring) => Turn(ring, 9, t => GameUtils.Map(t, 0, 4, 1, 2));

    private static IEnumerable<Wait> BulletRotate2(SceneObject ring) => Turn(ring, 3, t => GameUtils.Map(t, 0, 3, 2, 3));

    private static IEnumerable<Wait> Turn(SceneObject ring, float seconds, Func<float, float> turnsPerSecond)
    {
        for (var t = Clock.Delta; t <= seconds && ring.IsAlive(); t += Clock.Delta)
        {
            ring.LocalRotation += turnsPerSecond(t) * FullTurn * Clock.Delta;
            yield return Wait.Frame;
        }
    }

    /// <summary>Swells the ring and its trails while its centre shrinks.</summary>
    private static IEnumerable<Wait> ScaleBullet(SceneObject ring)
    {
        var trails = ring.GetAllInChildren<TrailRenderer>(includeInactive: true);
        var (startWidth, endWidth) = trails is [var first, ..] ? (first.StartWidth, first.EndWidth) : (1f, 1f);
        var center = ring.Find(RingCenterName);
        for (var t = 0f; t <= 1.5f && ring.IsAlive(); t += Clock.Delta)
        {
            var grown = GameUtils.Map(t, 0, 1.5f, 1, 3);
            ring.LocalScale = new Vector2(grown);
            center?.LocalScale = new Vector2(GameUtils.Map(t, 0, 1.5f, 1, 0.3f));
            foreach (var trail in trails)
                (trail.StartWidth, trail.EndWidth) = (startWidth * grown, endWidth * grown);
            yield return Wait.Frame;
        }
    }

    private static IEnumerable<Wait> ScaleBullet1(SceneObject ring, List<BulletEntity> bullets)
    {
        foreach (var bullet in bullets.Where(bullet => bullet.IsAlive()))
            bullet.Object.LocalScale = new Vector2(0.6f);
        var center = ring.Find(RingCenterName);
        for (var t = 0f; t <= 1 && ring.IsAlive(); t += Clock.Delta)
        {
            center?.LocalScale = new Vector2(GameUtils.Map(t, 0, 1, 0.3f, 6));
            ring.LocalRotation += GameUtils.Map(t, 0, 1, 2, 3) * FullTurn * Clock.Delta;
            yield return Wait.Frame;
        }
    }

    private static IEnumerable<Wait> ScaleScreen() => Zoom(0.5f, 7, 15);

    private static IEnumerable<Wait> ScaleScreen1() => Zoom(0.5f, 15, 7);

    private static IEnumerable<Wait> ScaleScreen2() => Zoom(2, 7, 10);

    /// <summary>Sets the size before it looks at the time, so the last frame may pass the end a little.</summary>
    private static IEnumerable<Wait> Zoom(float seconds, float from, float to)
    {
        for (var t = 0f; ; t += Clock.Delta)
        {
            ViewSize = GameUtils.Map(t, 0, seconds, from, to);
            if (t >= seconds)
                yield break;
            yield return Wait.Frame;
        }
    }
}
