namespace Game.Manager;

/// <summary>Keeps a pool for each effect template.</summary>
public sealed class ParticleManager : Singleton<ParticleManager>
{
    private readonly Dictionary<int, Pool<SceneObject>> _particlePoolDic = [];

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

    public void ReleaseParticle(SceneObject particleObj) =>
        _particlePoolDic[AutoIdEntity.GetId(particleObj)].Release(particleObj);

    public bool ContainsParticle(SceneObject particleObj) => _particlePoolDic.ContainsKey(AutoIdEntity.GetId(particleObj));

    protected override void Created()
    {
        base.Created();
        AutoIdEntity.NumberTemplates("Prefabs/Effect");
    }

    private static Pool<SceneObject> CreatePool(SceneObject template)
    {
        var parent = ObjectPoolManager.Instance.particlePoolParent;
        return new Pool<SceneObject>(() => template.Copy(parent), copy => copy.SetActive(true), Park, copy => copy.Destroy());

        // One that rode on a body must not follow that body, or go with it, in its next use.
        void Park(SceneObject copy)
        {
            copy.SetActive(false);
            copy.SetParent(parent);
        }
    }
}
