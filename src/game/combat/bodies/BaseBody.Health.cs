namespace BirdCommon.Entity;

public abstract partial class BaseBody
{
    /// <summary>A slower contact does no harm.</summary>
    public const float MinHitSpeed = 2;

    public const float DamagePerSpeed = 10;

    /// <summary>Stands in for no health at all, so that the dead show the last stage.</summary>
    private const float LeastHealthRatio = 0.01f;

    private static readonly string[] IdleStates = ["Idle0", "Idle1", "Idle2"];

    /// <summary>The third of its health that the body is in: 0 at the top, 2 at the bottom.</summary>
    protected int HealthThird => HealthStage(IdleStates.Length);

    /// <summary>Heals, or hurts with a negative value. A body without health stays as it is.</summary>
    public virtual void ChangeHealth(float value)
    {
        if (attr.currentHealth <= 0)
            return;

        var change = OnChangeHealthBeforeHandle(value, DamageType.Default);
        if (change < 0 && attr.isInvincible)
            change = 0;
        if (change < 0)
            GameUtils.CreateEffect(collisionEffect, Position);
        // A heal never takes health away, even from a body above its maximum: a companion revived with 1 point after
        // a layout gave it none would otherwise die of the heal that comes with its revival.
        var capped = Math.Min(attr.currentHealth + change, attr.maxHealth);
        attr.currentHealth = Math.Max(change >= 0 ? Math.Max(capped, attr.currentHealth) : capped, 0);
        if (GameManager.Existing is { isTestBaseBodyLog: true })
            Debug.Log($"{title}血量{attr.currentHealth:F1}({(change >= 0 ? "+" : "")}{change:F1})", Object.Tag);

        ShowHealth();
        OnChangeHealthAction?.Invoke();
        if (attr.currentHealth <= 0)
            Death();
        OnHealthChanged(change);
    }

    /// <returns>The damage that the hit came to against this body.</returns>
    public virtual float Damage(DamageEntity damageEntity)
    {
        var damage = damageEntity.GetDamage(this);
        ChangeHealth(0 - damage);
        return damage;
    }

    /// <summary>May alter a change of health before it is applied.</summary>
    public virtual float OnChangeHealthBeforeHandle(float value, DamageType damageType) => value;

    /// <returns>False when the body was dead already.</returns>
    public virtual bool Death()
    {
        if (isDeath)
            return false;
        isDeath = true;
        OnDeath();
        OnDeathAction?.Invoke();

        var level = LevelCommonManager.Instance;
        GameUtils.CreateEffect(attr.type == BodyType.Building ? level.smallBoomSmokeEffect : level.boomSmokeEffect, Position);
        Object.Destroy();
        return true;
    }

    /// <summary>Reports the death: score, counters, sounds.</summary>
    public abstract void OnDeath();

    /// <summary>This body's damage bonus against the target; 0 is neutral.</summary>
    public float GetToDamageRate(BaseBody? targetBody) => targetBody.IsAlive() ? attr.damageRate.BonusAgainst(targetBody) : 0;

    /// <summary>The target's damage bonus against this body; 0 is neutral.</summary>
    public float GetBackDamageRate(BaseBody? targetBody) => targetBody.IsAlive() ? targetBody.GetToDamageRate(this) : 0;

    public virtual void PlayIdleAnimation() => _animator?.Play(IdleStates[HealthThird]);

    protected override void ContactBegan(Contact contact)
    {
        if (LevelCommonManager.Instance.disableDamage)
            return;
        OnCollisionAction?.Invoke(contact);

        var speed = contact.RelativeSpeed;
        var source = contact.OtherObject.Get<BaseBody>();
        if (speed >= MinHitSpeed && ContactDamage(speed, source) is var amount and > 0)
            Damage(new DamageEntity(amount, source, source?.attr.damageRate));
    }

    /// <summary>The base amount that a contact costs this body.</summary>
    /// <param name="source">Null for the ground and whatever else is no body.</param>
    protected virtual float ContactDamage(float speed, BaseBody? source) => speed * DamagePerSpeed;

    /// <summary>Makes the body look as hurt as it is, before listeners hear of a change.</summary>
    protected virtual void ShowHealth()
    {
        if (imgList.Count > 0)
            SpriteRenderer?.Sprite = imgList[HealthStage(imgList.Count)];
    }

    /// <summary>The last word on a change of health, after the death that it may have caused.</summary>
    protected virtual void OnHealthChanged(float change) { }

    private int HealthStage(int stageCount)
    {
        var ratio = attr.HealthRatio > 0 ? attr.HealthRatio : LeastHealthRatio;
        var share = 1f / stageCount;
        var stage = 0;
        for (var threshold = 1 - share; threshold >= ratio && stage < stageCount - 1; threshold -= share)
            stage++;
        return stage;
    }
}
