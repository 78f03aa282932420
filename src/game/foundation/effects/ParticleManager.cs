using System.Runtime.CompilerServices;

namespace Game.Manager;

/// <summary>Keeps a pool for each effect template.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    /// <summary>
    /// Idle copies kept for each template. A pool keeps as many as were ever shown at once, so a rare burst (a crowd of
    /// clones breaking a stone fort) would otherwise stay with the scene for good; the copies beyond this are destroyed.
    /// </summary>
    public const int SparesKept = 8;

    private readonly Dictionary<int, Pool<SceneObject>> _particlePoolDic = [];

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
        if (!_particlePoolDic.TryGetValue(id, out var pool))
            _particlePoolDic[id] = pool = CreatePool(particlePrefab);
        return pool.Get();
    }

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

    private Pool<SceneObject> CreatePool(SceneObject template)
    {
        var parent = ObjectPoolManager.Instance.particlePoolParent;
        Pool<SceneObject> pool = null!;
        return pool = new Pool<SceneObject>(Create, copy => copy.SetActive(true), Park, copy => copy.Destroy()) { MaxIdle = SparesKept };

        SceneObject Create()
        {
            var copy = template.Copy(parent);
            _poolOf.Add(copy, pool);
            return copy;
        }

        // One that rode on a body must not follow that body, or go with it, in its next use.
        void Park(SceneObject copy)
        {
            copy.SetActive(false);
            copy.SetParent(parent);
        }
    }
}
