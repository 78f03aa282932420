namespace Vandrel.BuffSystem.Dependence;

/// <summary>A component that outlives its scene. The first one stays, and the objects of later ones are destroyed.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>
{
    public static T? instance { get => field.IfAlive(); private set; }

    public static T? GetInstance() => instance;

    protected override void Created()
    {
        if (instance is not null)
        {
            Object.Destroy();
            return;
        }
        instance = (T)this;
        Object.KeepAcrossScenes();
    }
}
