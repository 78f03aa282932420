namespace Skill.Entity.BaP.Pig;

/// <summary>Brings a plain pig into the level beside it.</summary>
public sealed class PigSkill5Divide : PigSkillEntity
{
    /// <summary>As <see cref="pigId"/>: any plain pig but a boss.</summary>
    public const int AnyPig = -1;

    /// <summary>The id of a plain pig.</summary>
    public int pigId = AnyPig;

    public SceneObject? effectPrefab;

    protected override void OnUseSkill() => Divide();

    /// <summary>Null when the id names no plain pig, or there is none but bosses to draw.</summary>
    private static SceneObject? Template(int pigId)
    {
        var plainPigs = LevelCommonStatic.pigPrefabDic.GetValueOrDefault(PigType.NoSkill) ?? [];
        if (pigId != AnyPig)
            return plainPigs.GetValueOrDefault(pigId);
        var drawable = plainPigs.Values.Where(template => template.Require<PigEntity>().pigType != PigType.Boss).ToList();
        return drawable.Count > 0 ? Chance.Game.Pick(drawable) : null;
    }

    private void Divide()
    {
        Place(effectPrefab, Position);
        LevelAssetManager.Instance.AddPig(Template(pigId), Position);
    }
}

/// <summary>Gains maximum health, heals as much, and grows.</summary>
public sealed class PigSkill6HealthUp : PigSkillEntity
{
    private const float GrowSeconds = 0.5f;

    public float healthValue = 50;
    public bool isEnlarge = true;
    public float enlargeScale = 1.2f;
    public SceneObject? effectPrefab;

    protected override void OnUseSkill() => HealthUp();

    private void HealthUp()
    {
        Place(effectPrefab, Position);
        pigEntity.attr.maxHealth += healthValue;
        pigEntity.ChangeHealth(healthValue);
        if (isEnlarge)
            Object.TweenScale(Object.LocalScale * enlargeScale, GrowSeconds);
    }
}

/// <summary>Heals to full health whenever it falls below half, while it has charges.</summary>
public sealed class PigSkill16HalfHealth : PigSkillEntity
{
    private const float Half = 0.5f;

    public SceneObject? effectPrefab;

    protected override void OnUseSkill()
    {
        Place(effectPrefab, Position);
        pigEntity.ChangeHealth(pigEntity.attr.maxHealth);
    }

    protected override void Frame()
    {
        base.Frame();
        if (pigEntity.attr.currentHealth < Half * pigEntity.attr.maxHealth)
            Use();
    }
}

/// <summary>Grows stronger at the death of every pig that was in the level when it came.</summary>
public sealed class PigSkill20DeathHealth : PigSkillEntity
{
    public EffectEntity? healthEffect;
    public float health = 60;

    /// <summary>The share of its first maximum health that it also gains.</summary>
    public float healthRate;

    public override void TryUseSkill() { }

    public override void OnAppearing()
    {
        foreach (var pig in LevelUtils.GetPigList(LevelUtils.Any).Where(pig => pig != pigEntity))
            pig.OnDeathAction += () => this.IfAlive()?.Use();
    }

    protected override void OnUseSkill()
    {
        GameUtils.CreateEffect(healthEffect, Position);
        var gain = pigEntity.defaultAttr.maxHealth * healthRate + health;
        pigEntity.attr.maxHealth += gain;
        pigEntity.ChangeHealth(gain);
    }
}
