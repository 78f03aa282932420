namespace Pig.Entity.Pigs;

/// <summary>
/// A boss that cannot be hurt while a pig of another template lives, and that calls one up whenever it is hurt.
/// </summary>
public sealed class Pig28Entity : PigEntity
{
    /// <summary>Shown when a hit is refused.</summary>
    public SceneObject? effectPrefab;

    private bool IsGuarded => LevelAssetManager.Instance.pigList.Exists(pig => pig.IsAlive() && pig.Name != Name);

    public override void ChangeHealth(float value)
    {
        if (value < 0 && IsGuarded)
            effectPrefab?.CopyAt(Position, 0);
        else
            base.ChangeHealth(value);
    }

    protected override void OnHealthChanged(float change)
    {
        base.OnHealthChanged(change);
        if (change < 0 && pigType == PigType.Boss)
            Divide();
    }

    /// <summary>Calls up a plain pig; a boss filed among them is never taken.</summary>
    private void Divide()
    {
        var plain = LevelCommonStatic.pigPrefabDic[PigType.NoSkill].Values
            .Where(template => template.Require<PigEntity>().pigType != PigType.Boss).ToList();
        if (plain.Count > 0)
            LevelAssetManager.Instance.AddPig(Chance.Game.Pick(plain), Position);
    }
}
