namespace Bird.Entity.Bird;

/// <summary>A hero whose medal sets off a power attack. Power mode stops the bird, so the attack moves it by hand.</summary>
public abstract class MedalBirdEntity : BirdEntity
{
    private const float OpeningSeconds = 1.5f;
    private const float PlusDamageFactor = 1.5f;
    private const float SpinDegreesPerSecond = 720;

    public BirdPowerEntity Power => _powerEntity!;

    /// <summary>The player's quality setting allows the birds' extra looks.</summary>
    protected static bool ShowsExtras => !SaveDataConstant.GameMenuData.lowMode2;

    /// <summary>Enters power mode and runs the attack, unless it is running already. Both end with the flight.</summary>
    public void StartPower(bool isPlus)
    {
        if (Power.isPower)
            return;
        Power.StartPower(isPlus);
        OnStartPower();
        RunInFlight(OpenThenAttack());
    }

    /// <summary>Right after power mode has begun.</summary>
    protected virtual void OnStartPower() { }

    /// <summary>Runs after power mode's opening, and finishes with <see cref="BirdPowerEntity.EndPower"/>.</summary>
    protected abstract IEnumerable<Wait> PowerAttack();

    /// <summary>Half as much again under an evolved medal.</summary>
    protected float PowerDamage(float damage) => Power.isPlus ? damage * PlusDamageFactor : damage;

    protected Tween BirdRotate(float seconds) =>
        Object.TweenSpin(SpinDegreesPerSecond * seconds, seconds).WithEase(Ease.Linear).EndingWith(Flight);

    private IEnumerable<Wait> OpenThenAttack()
    {
        PlayAnimationByName("Launch", loop: true);
        yield return Wait.Seconds(OpeningSeconds);
        foreach (var wait in PowerAttack())
            yield return wait;
    }
}
