namespace Skill.Entity.BaP;

/// <summary>
/// A skill of a building or a pig. This class decides when it may fire and what a use costs; a subclass, what it does.
/// </summary>
public abstract partial class BaPSkillEntity : Component
{
    /// <summary>Calls <see cref="TryUseSkill"/> at intervals.</summary>
    public bool isDistanceTrigger = true;

    public float checkDistanceIntervalTime = 0.1f;
    public BaPSkillAttrEntity skillAttr = new();

    /// <summary>The record as it was at creation.</summary>
    [Transient] public BaPSkillAttrEntity? defaultSkillAttr;

    private float _checkDistanceIntervalTimer;
    private Action? _leaveTurns;

    /// <summary>The bird on the slingshot or in flight.</summary>
    protected static BirdEntity? CurrentBird => LevelAssetManager.Instance.currentAssets.currentBird.IfAlive();

    public virtual void Reset() { }

    /// <returns>False when the skill is spent or cooling down.</returns>
    public virtual bool Use()
    {
        if (!skillAttr.IsCanUse())
            return false;
        skillAttr.ChangeCount(-1);
        skillAttr.StartCoolDown();
        GameUtils.CreateEffect(skillAttr.useEffect, Position);
        OnUseSkill();
        return true;
    }

    /// <summary>Uses the skill if its trigger holds.</summary>
    public abstract void TryUseSkill();

    protected abstract void OnUseSkill();

    protected virtual void OnStartTurn()
    {
        if (skillAttr.currentCooldownTurn > 0)
            skillAttr.currentCooldownTurn--;
        if (skillAttr.isTurnRefreshCount && defaultSkillAttr is not null)
            skillAttr.count = defaultSkillAttr.count;
    }

    protected override void Created() => defaultSkillAttr = new BaPSkillAttrEntity(skillAttr);

    protected override void Started()
    {
        Reset();
        AtEveryTurnStart(OnStartTurn);
    }

    protected override void Frame()
    {
        if (!isDistanceTrigger)
            return;
        _checkDistanceIntervalTimer += Clock.Delta;
        if (_checkDistanceIntervalTimer <= checkDistanceIntervalTime)
            return;
        _checkDistanceIntervalTimer = 0;
        TryUseSkill();
    }

    protected override void Destroyed() => _leaveTurns?.Invoke();

    /// <summary>Calls the handler at the start of every turn for as long as this skill exists.</summary>
    /// <returns>What stops it sooner.</returns>
    protected Action AtEveryTurnStart(Action handler)
    {
        var turn = LevelAssetManager.Instance.turnEntity;
        turn.OnStartTurnAction += handler;
        void Leave() => turn.OnStartTurnAction -= handler;
        _leaveTurns += Leave;
        return Leave;
    }

    /// <summary>The distance trigger.</summary>
    protected void UseIfBirdIsNear(TargetBody carrier)
    {
        var isLaunchStage = LevelAssetManager.Instance.turnEntity.currentStage == GameStageEnum.Launch;
        if (isLaunchStage && carrier.GetCurrentBirdDistance() < skillAttr.triggerDistance)
            Use();
    }
}
