namespace Prop.Entity;

/// <summary>A prop that the player uses in flight. This keeps the uses and timers; a derived class gives the effect.</summary>
public abstract class ActivePropEntity : PropEntity
{
    public const int Unlimited = -1;

    /// <summary>Uses left. A value entry named "count" takes its place.</summary>
    public int count;

    public ActivePropUseType useType;
    [Transient] public bool isActivate;
    [Transient] public bool isSpeedDown;

    /// <summary>The point at which slow-motion aiming ended.</summary>
    [Transient] public Vector2 mouseClickPosition;

    public override void Reset()
    {
        if (valueList.FindLast(static value => value.field == "count") is { } uses)
            count = (int)uses.GetValue(number, isPlus);
        DurationTimer = durationTime;
    }

    /// <summary>The player's use, refused while the prop cools down, is being aimed or is spent.</summary>
    public void Use()
    {
        if (!CheckCooldown() || isSpeedDown || !CheckCount())
            return;
        CooldownTimer = cooldownTime;
        switch (useType)
        {
            case ActivePropUseType.Click:
                Click();
                break;
            case ActivePropUseType.Activation when isActivate:
                Deactivation();
                break;
            case ActivePropUseType.Activation:
                Activation();
                break;
            case ActivePropUseType.SpeedDown:
                StartSpeedDown();
                break;
        }
    }

    public bool CheckCooldown() => cooldownTime <= 0 || CooldownTimer <= 0;

    /// <summary>Whether a use is left, and spends it; but an Activation prop pays at the end of each period.</summary>
    public bool CheckCount()
    {
        var isAllowed = count is > 0 or Unlimited;
        ChangeCount(isAllowed && useType != ActivePropUseType.Activation ? -1 : 0);
        if (count == 0)
            DisplaySprite(false);
        return isAllowed;
    }

    public void ChangeCount(int value)
    {
        if (count != Unlimited)
            count += value;
        RefreshButton();
    }

    /// <summary>Called by the hub once it has stored the aimed point.</summary>
    public virtual void EndSpeedDown()
    {
        isSpeedDown = false;
        Click();
    }

    public override void OnLaunchStart() => CooldownTimer = 0;

    public override void OnLaunchUpdate()
    {
        if (CooldownTimer > 0)
            CooldownTimer -= Clock.Delta;
        if (isActivate)
        {
            DurationTimer -= Clock.Delta;
            if (DurationTimer <= 0)
                EndPeriod();
        }
        RefreshButton();
    }

    public override void OnBirdDeath()
    {
        if (isSpeedDown)
            LevelAssetManager.Instance.EndSpeedDown();
    }

    /// <summary>The effect of a Click prop at its use, and of a SpeedDown prop at the end of aiming.</summary>
    protected virtual void OnClick() { }

    protected virtual void OnActivation() { }

    protected virtual void OnDeactivation() { }

    protected virtual void Click()
    {
        Show(triggerEffect);
        OnClick();
        RetireIfSpent();
    }

    protected virtual void Activation()
    {
        if (DurationTimer <= 0 && count == 0)
            return;
        isActivate = true;
        Show(triggerEffect);
        OnActivation();
    }

    /// <summary>What is left of the period is kept for the next activation.</summary>
    protected virtual void Deactivation()
    {
        isActivate = false;
        OnDeactivation();
        RetireIfSpent();
    }

    protected virtual void StartSpeedDown()
    {
        isSpeedDown = true;
        LevelAssetManager.Instance.StartSpeedDown(this);
    }

    /// <summary>Makes a bullet travel with the bird for the rest of this flight, and not into the next.</summary>
    protected void AttachToBird(BulletEntity bullet)
    {
        var bird = BirdEntity;
        bullet.Object.SetParent(bird.Object);
        bird.Flight.Ended += () =>
        {
            if (bullet.IsAlive() && bullet.Object.Parent == bird.Object)
                bullet.DestroySelf();
        };
    }

    private static void RefreshButton() => SkrinConstant.PropSkillBox?.Update();

    private void EndPeriod()
    {
        if (count > 0)
            count--;
        if (count is > 0 or Unlimited)
            DurationTimer = durationTime;
        else
            Deactivation();
    }

    private void RetireIfSpent()
    {
        if (count != 0)
            return;
        DisplaySprite(false);
        SkrinConstant.PropSkillBox?.Close();
    }
}
