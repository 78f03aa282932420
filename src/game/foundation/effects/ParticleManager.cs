using System.Runtime.CompilerServices;

namespace Game.Manager;

/// <summary>Keeps a pool for each effect template.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    /// <summary>
    /// How many copies of one effect may play at once in view. Past that a burst hides under those already there, and
    /// drawing it would only cost: a screenful of blasts is drawn over a hundred times without it.
    /// </summary>
    public const int MaxShownCopies = 8;

    /// <summary>How many copies of one effect may play at once within its reach of a point, where they cover each other.</summary>
    public const int MaxStackedCopies = 3;

    /// <summary>
    /// Idle copies kept for each template. A pool keeps as many as were ever shown at once, so a rare burst (a crowd of
    /// clones breaking a stone fort) would otherwise stay with the scene for good; the copies beyond this are destroyed.
    /// </summary>
    public const int SparesKept = MaxShownCopies;

    private readonly Dictionary<int, Pool<SceneObject>> _particlePoolDic = [];

    /// <summary>For each template's id, the copies that its pool has given out and not taken back.</summary>
    private readonly Dictionary<int, List<SceneObject>> _inUse = [];

    /// <summary>
    /// The copies that the pools made, each with its pool. Only these go back to one: a copy made by hand, even of a
    /// pooled template, would join its pool for good and swell it at every use.
    /// </summary>
    private readonly ConditionalWeakTable<SceneObject, Pool<SceneObject>> _poolOf = [];

    /// <summary>An active copy of the template: from its pool, unless it has no id or the caller wants its own.</summary>
    public SceneObject? CreateParticle(SceneObject? particlePrefab, bool isUsePool = true)
    {
        if (particlePrefab is null)
            return null;
        var id = AutoIdEntity.GetId(particlePrefab);
        if (id == AutoIdEntity.NotPooled || !isUsePool)
            return particlePrefab.Copy();
        return PoolOf(id, particlePrefab).Get();
    }

    /// <summary>
    /// Makes idle copies of a pooled template ahead of its use, as many as may be shown at once. They are made inactive,
    /// so that none plays, sounds or shakes the camera before it is used.
    /// </summary>
    public void Warm(SceneObject particlePrefab)
    {
        var id = AutoIdEntity.GetId(particlePrefab);
        if (id != AutoIdEntity.NotPooled)
            FillInactive(PoolOf(id, particlePrefab), particlePrefab, MaxShownCopies);
    }

    /// <summary>Fills a pool with copies that have not yet been activated, whose creation hooks wait for their first use.</summary>
    public static void FillInactive<T>(Pool<T> pool, SceneObject template, int idle) where T : class
    {
        var wasActive = template.IsActiveSelf;
        template.SetActive(false);
        try
        {
            pool.Fill(idle);
        }
        finally
        {
            template.SetActive(wasActive);
        }
    }

    /// <summary>
    /// Whether <see cref="MaxShownCopies"/> copies of the pooled template already play in view, or
    /// <see cref="MaxStackedCopies"/> within the reach of the point. A copy's scale is its reach, as a blast's is its radius.
    /// </summary>
    public bool IsCrowded(SceneObject particlePrefab, Bounds view, Vector2 point, float reach)
    {
        if (!_inUse.TryGetValue(AutoIdEntity.GetId(particlePrefab), out var copies))
            return false;
        copies.RemoveAll(static copy => copy.IsDestroyed);
        var (shown, stacked) = (0, 0);
        foreach (var copy in copies)
        {
            if (!copy.IsActive || !Bounds.Around(copy.Position, Reach(copy)).Overlaps(view))
                continue;
            if (++shown >= MaxShownCopies || copy.Position.DistanceTo(point) < reach && ++stacked >= MaxStackedCopies)
                return true;
        }
        return false;
    }

    private static Vector2 Reach(SceneObject copy) => new(Math.Max(Math.Abs(copy.LocalScale.X), Math.Abs(copy.LocalScale.Y)));

    /// <exception cref="InvalidOperationException">No pool made this copy.</exception>
    public void ReleaseParticle(SceneObject particleObj)
    {
        if (!_poolOf.TryGetValue(particleObj, out var pool))
            throw new InvalidOperationException($"{particleObj} is no pooled effect.");
        pool.Release(particleObj);
    }

    public bool ContainsParticle(SceneObject particleObj) => _poolOf.TryGetValue(particleObj, out _);

    protected override void Created()
    {
        base.Created();
        AutoIdEntity.NumberTemplates("Prefabs/Effect");
    }

    private Pool<SceneObject> PoolOf(int id, SceneObject template)
    {
        if (!_particlePoolDic.TryGetValue(id, out var pool))
            _particlePoolDic[id] = pool = CreatePool(template, _inUse[id] = []);
        return pool;
    }

    private Pool<SceneObject> CreatePool(SceneObject template, List<SceneObject> inUse)
    {
        var parent = ObjectPoolManager.Instance.particlePoolParent;
        Pool<SceneObject> pool = null!;
        return pool = new Pool<SceneObject>(Create, Show, Park, copy => copy.Destroy()) { MaxIdle = SparesKept };

        void Show(SceneObject copy)
        {
            inUse.Add(copy);
            copy.SetActive(true);
        }

        SceneObject Create()
        {
            var copy = template.Copy(parent);
            _poolOf.Add(copy, pool);
            return copy;
        }

        // One that rode on a body must not follow that body, or go with it, in its next use.
        void Park(SceneObject copy)
        {
            inUse.Remove(copy);
            copy.SetActive(false);
            copy.SetParent(parent);
        }
    }
}
