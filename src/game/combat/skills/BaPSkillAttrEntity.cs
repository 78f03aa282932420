namespace Skill.Entity.BaP;

/// <summary>The charges and the cooldown of a building's or a pig's skill.</summary>
public class BaPSkillAttrEntity
{
    /// <summary>As <see cref="cooldownTurn"/>: a trigger building is gone for good after its first contact.</summary>
    public const int NeverReturns = -1;

    public string title = "";

    /// <summary>The charges left. A negative count allows one use, too.</summary>
    public int count = 1;

    public bool isTurnRefreshCount;
    public float cooldownTime;
    public float cooldownTimer;

    /// <summary>
    /// The turns after that of a use in which the skill rests. A cooldown ends when both seconds and turns have passed.
    /// </summary>
    public int cooldownTurn;

    public int currentCooldownTurn;
    public bool isCooldown;
    public EffectEntity? useEffect;

    /// <summary>A flying bird nearer than this fires the skill; 0 for never.</summary>
    public float triggerDistance = 3;

    public BaPSkillAttrEntity() { }

    public BaPSkillAttrEntity(BaPSkillAttrEntity other)
    {
        (title, count, isTurnRefreshCount) = (other.title, other.count, other.isTurnRefreshCount);
        (cooldownTime, cooldownTimer, isCooldown) = (other.cooldownTime, other.cooldownTimer, other.isCooldown);
        (cooldownTurn, currentCooldownTurn) = (other.cooldownTurn, other.currentCooldownTurn);
        (useEffect, triggerDistance) = (other.useEffect, other.triggerDistance);
    }

    public virtual bool IsCanUse() => !isCooldown && count != 0;

    public virtual void ChangeCount(int value)
    {
        count = Math.Max(0, count + value);
        SkrinConstant.GameMainBox?.UpdateBirdInfo();
    }

    public virtual void StartCoolDown()
    {
        if (cooldownTime <= 0 && cooldownTurn <= 0)
            return;
        (isCooldown, cooldownTimer) = (true, cooldownTime);

        // One more, for the rest of the turn of the use.
        if (cooldownTurn > 0)
            currentCooldownTurn = cooldownTurn + 1;
    }

    /// <summary>Runs the cooldown down. The body that carries the skill calls it every frame.</summary>
    public void Update()
    {
        if (!isCooldown)
            return;
        cooldownTimer -= Clock.Delta;
        if (cooldownTimer <= 0 && currentCooldownTurn <= 0)
            (cooldownTimer, currentCooldownTurn, isCooldown) = (0, 0, false);
    }
}
