namespace Game.Manager;

/// <summary>Names the objects under which pooled effects and bullets are kept.</summary>
public sealed class ObjectPoolManager : Singleton<ObjectPoolManager>
{
    public SceneObject objectPoolObj = null!;
    public SceneObject particlePoolParent = null!;
    public SceneObject bulletPoolParent = null!;
}
