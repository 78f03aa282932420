/*
 * Moves the companion's object between two slots of the manager. Death shifts it from qiudouObj to
 * deathQiudouObj and deactivates it; Revive swaps it back and resets health, layer and motion.
 */
namespace Qiudou.Entity.Body;

/// <summary>The companion's body. Death only puts it aside, so that it can be revived.</summary>
public sealed class QiudouBaseBody : BaseBody
{
    private const int LivingLayer = 6;

    /// <summary>A weaker hit costs nothing, and a harder one a single point.</summary>
    private const float HarmfulDamage = 500;

    public int workRank = 5;

    public override float Damage(DamageEntity damageEntity)
    {
        // The limit is inclusive: a hit of exactly 500 costs nothing, while 501 and 5000 each cost
        // one point.
        if (damageEntity.GetDamage(this) <= HarmfulDamage)
            return 0;
        ChangeHealth(-1);
        return 1;
    }

    public override bool Death()
    {
        OnDeath();
        GameUtils.CreateEffect(LevelCommonManager.Instance.boomSmokeEffect, Position);
        LevelAssetManager.Instance.currentAssets.currentScore.Create(score, Position);
        LevelAssetManager.Instance.ChangeScore(score);
        (QiudouManager.Instance.qiudouObj, QiudouManager.Instance.deathQiudouObj) = (null, Object);
        Object.SetActive(false);
        return true;
    }

    public override void OnDeath() { }

    public void Revive()
    {
        var companion = QiudouManager.Instance;
        (companion.qiudouObj, companion.deathQiudouObj) = (Object, null);
        // With one point, the next hit above 500 takes health to zero.
        attr.currentHealth = 1;
        companion.ChangeSkin("Normal");
        Object.Layer = LivingLayer;
        (Rigidbody.GravityScale, Rigidbody.Drag, Rigidbody.Velocity) = (0, 1, Vector2.Zero);
        companion.CloseQiudouCollider();
        // Activated last, so the body reappears with its state already reset.
        Object.SetActive(true);
    }
}
