/*
 * Acts that change health or buffs on birds, pigs, buildings or the companion itself, done in one
 * go with nothing kept between runs. Most only supply a Group, an EffectKey and a Change: the
 * inherited Act copies the group to a list, skips bodies no longer alive, shows the effect at each
 * remaining one and calls Change on it, and comes off as Undone if it touched none. Two acts write
 * their own Act instead. Either way OnStart runs Act first, then ends the handle, then tells the
 * outcome.
 */
namespace Qiudou.Entity.Handle.Data;

/// <summary>Sets the companion's health to 5000, past its maximum.</summary>
public sealed class QiudouHandle1100 : QiudouInstantHandle
{
    private const float Health = 5000;

    protected override int Act()
    {
        if (Body?.Get<QiudouBaseBody>() is not { } body)
            return Undone;
        // Assigned rather than added through ChangeHealth, so repeats do not pile up: 3 health or
        // 4000, the result is 5000.
        body.attr.currentHealth = Health;
        return Done;
    }
}

/// <summary>Heals the party's birds fully.</summary>
public sealed class QiudouHandle2800 : QiudouGroupHandle<BirdEntity>
{
    protected override string EffectKey => "HealthUp";
    protected override IEnumerable<BirdEntity> Group => LevelUtils.GetBirdList(false);

    /// <summary>
    /// The amount is the whole maximum, whatever is missing: a bird at 30 of 100 is given 100.
    /// Math.Abs keeps it from ever being a loss.
    /// </summary>
    protected override void Change(BirdEntity body) => body.ChangeHealth(Math.Abs(body.attr.maxHealth));
}

/// <summary>Takes half their health from the party's birds.</summary>
public sealed class QiudouHandle2900 : QiudouGroupHandle<BirdEntity>
{
    protected override string EffectKey => "HealthDown";
    protected override IEnumerable<BirdEntity> Group => LevelUtils.GetBirdList(false);

    /// <summary>
    /// Half of the maximum, not of what is left: a bird at 40 of 100 is dealt 50, more than it has.
    /// </summary>
    protected override void Change(BirdEntity body) => body.ChangeHealth(-0.5f * body.attr.maxHealth);
}

/// <summary>Enchants the party's birds that are not yet, and gives each a skill charge.</summary>
public sealed class QiudouHandle3000 : QiudouGroupHandle<BirdEntity>
{
    private const int EnchantBuff = 11;

    protected override string EffectKey => "HealthYellow";
    /// <summary>
    /// Birds without a buff handler drop out here, which is what lets Change use BuffHandler
    /// without a check. If no bird passes, no charge is given either.
    /// </summary>
    protected override IEnumerable<BirdEntity> Group =>
        LevelUtils.GetBirdList(false).Where(bird => bird.BuffHandler is { } buffs && !buffs.HasBuff(EnchantBuff));

    protected override void Change(BirdEntity body)
    {
        body.BuffHandler!.AddBuff(EnchantBuff, Body);
        body.SkillAttr.ChangeCount(1);
    }
}

/// <summary>Heals every pig by 500.</summary>
public sealed class QiudouHandle3100 : QiudouGroupHandle<PigEntity>
{
    private const float Heal = 500;

    protected override string EffectKey => "HealthUp";
    protected override IEnumerable<PigEntity> Group => Hub.pigList;

    protected override void Change(PigEntity body) => body.ChangeHealth(Heal);
}

/// <summary>Takes a fifth of their health from the living pigs.</summary>
public sealed class QiudouHandle3200 : QiudouGroupHandle<PigEntity>
{
    protected override string EffectKey => "HealthDown";
    protected override IEnumerable<PigEntity> Group => LevelUtils.GetPigList(LevelUtils.Any);

    /// <summary>
    /// Measured on the maximum, so a pig of 1000 loses 200 even when it has only 150 left.
    /// </summary>
    protected override void Change(PigEntity body) => body.ChangeHealth(-0.2f * body.attr.maxHealth);
}

/// <summary>Mends every building by half its health.</summary>
public sealed class QiudouHandle3600 : QiudouGroupHandle<BuildingEntity>
{
    protected override string EffectKey => "HealthUp";
    protected override IEnumerable<BuildingEntity> Group => LevelUtils.GetBuildingList(LevelUtils.Any);

    protected override void Change(BuildingEntity body) => body.ChangeHealth(0.5f * body.attr.maxHealth);
}

/// <summary>Cracks every building by three tenths of its health.</summary>
public sealed class QiudouHandle3700 : QiudouGroupHandle<BuildingEntity>
{
    protected override string EffectKey => "HealthDown";
    protected override IEnumerable<BuildingEntity> Group => LevelUtils.GetBuildingList(LevelUtils.Any);

    protected override void Change(BuildingEntity body) => body.ChangeHealth(-0.3f * body.attr.maxHealth);
}

/// <summary>Makes up to three random buildings fall upwards for a while.</summary>
public sealed class QiudouHandle3800 : QiudouInstantHandle
{
    private const int GravityBuff = 7;
    private const float ExtraSeconds = 3;
    private const int Draws = 100, MaxCount = 3;

    protected override int Act()
    {
        var count = 0;
        // A rejected building costs a draw but not a count, so the draw limit ends the search when
        // fewer than three buildings qualify.
        for (var draw = 0; draw < Draws && count < MaxCount; draw++)
        {
            if (LevelUtils.GetRandomBuilding(LevelUtils.Any, false) is not { } building)
                break;
            // The buff check also turns away a building already picked in this run.
            if (building.MaterialType == BuildingType.Flight || building.BuffHandler is not { } buffs || buffs.HasBuff(GravityBuff))
                continue;
            CreateEffect("HealthYellow", building.Position);
            buffs.AddBuff(GravityBuff, Body, ExtraSeconds);
            building.Rigidbody.Drag = 0;
            count++;
        }
        return count > 0 ? Done : Undone;
    }
}

/// <summary>Heals the companion by half its health.</summary>
public sealed class QiudouHandle4200 : QiudouGroupHandle<QiudouBaseBody>
{
    protected override string EffectKey => "HealthUp";
    protected override IEnumerable<QiudouBaseBody> Group => Itself;

    /// <summary>
    /// While the companion is falling, its OnChangeHealthBeforeHandle answers 0 to any change, so
    /// healing is not meant to stop a fall.
    /// </summary>
    protected override void Change(QiudouBaseBody body) => body.ChangeHealth(0.5f * body.attr.maxHealth);
}
