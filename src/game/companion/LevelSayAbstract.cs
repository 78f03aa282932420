namespace Qiudou.Entity.Area;

/// <summary>A level's own script for the companion.</summary>
public abstract class LevelSayAbstract : Component
{
    public abstract void OnStart();

    protected override void Started() => OnStart();
}
