/*
 * Runs the slow-motion aiming of an active prop and the rings that show reach on the field.
 * StartSpeedDown slows time, swaps the skill ring for the prop's and dims the background. While
 * the held prop has isSpeedDown set, MouseCheck advances a timer through AdvanceAiming. A tap in
 * flight or the end of that time calls EndSpeedDown, which fixes the target and restores normal
 * speed. CreateRangeRings must run first, since it makes the ring objects that the rest uses.
 */
namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    private const float AimingTimeScale = 0.1f;
    private const float AimingBrightness = 0.1f;
    private const float AimingFadeSeconds = 0.05f;

    /// <summary>A ring that is one unit across.</summary>
    public SceneObject skillRangePrefab = null!;

    /// <inheritdoc cref="skillRangePrefab"/>
    public SceneObject activePropRangePrefab = null!;

    /// <summary>How long aiming lasts, in game seconds, which pass ten times slower meanwhile.</summary>
    public float speedDownTime = 0.5f;

    public readonly Dictionary<RangeType, Tween?> rangeTweenerDic =
        new() { [RangeType.Skill] = null, [RangeType.ActiveProp] = null };

    [Transient] public SceneObject skillRangeObj = null!;
    [Transient] public SceneObject activePropRangeObj = null!;

    private float _speedDownTimer;

    private ActivePropEntity? AimingProp => currentAssets.ActiveProp is { isSpeedDown: true } prop ? prop : null;

    /// <summary>Sizes a ring to show a reach. A reach of 0 or less leaves it alone.</summary>
    public void SetRange(RangeType type, float range, float time)
    {
        if (range <= 0)
            return;
        var ring = type == RangeType.ActiveProp ? activePropRangeObj : skillRangeObj;
        // The ring is one unit across, so its scale equals the diameter: a reach of 3 gives a
        // scale of 6.
        var size = new Vector2(2 * range);
        // Finishes a resize still under way, which could otherwise go on changing the scale after
        // the new size is set.
        rangeTweenerDic[type]?.Complete();
        if (time > 0)
            rangeTweenerDic[type] = ring.TweenScale(size, time);
        else
            ring.LocalScale = size;
    }

    /// <summary>Slows the game while the player picks the prop's target.</summary>
    public void StartSpeedDown(ActivePropEntity? activePropEntity)
    {
        if (activePropEntity is null)
            return;
        GameManager.Instance.TimeScale = AimingTimeScale;
        // Starting from zero lets the ring grow to the reach, and keeps it invisible for a prop
        // whose reach is 0 or less.
        activePropRangeObj.LocalScale = Vector2.Zero;
        activePropRangeObj.SetActive(true);
        skillRangeObj.SetActive(false);
        SetRange(RangeType.ActiveProp, activePropEntity.Range(), AimingFadeSeconds);
        Background?.Darken(AimingBrightness, AimingFadeSeconds);
        SkrinConstant.PropSkillBox?.OpenSpeedDownBox();
    }

    /// <summary>Gives the aiming prop the pointer's place, within its reach, and lets time run again.</summary>
    public void EndSpeedDown()
    {
        if (AimingProp is not { } prop)
            return;
        _speedDownTimer = 0;
        // The target lies towards the pointer, at most the reach away from the bird: with a reach
        // of 3 and the pointer 5 away, it is 3 from the bird. Without a positive reach or a living
        // bird, the pointer's place is taken as it is.
        prop.mouseClickPosition = prop.Range() is var reach and > 0 && currentAssets.Bird is { } bird
            ? bird.Position.MoveTowards(PointerInWorld, reach)
            : PointerInWorld;
        GameManager.Instance.TimeScale = 1;
        prop.EndSpeedDown();

        activePropRangeObj.SetActive(false);
        skillRangeObj.SetActive(SaveDataConstant.GameMenuData.displayRange);
        if (Background is { } background)
            background.Darken(1, AimingFadeSeconds, background.ResetMaterial);
        SkrinConstant.PropSkillBox?.CloseSpeedDownBox();
    }

    private void AdvanceAiming()
    {
        if (AimingProp is null)
            return;
        _speedDownTimer += Clock.Delta;
        SkrinConstant.PropSkillBox?.UpdateSpeedDownBox(_speedDownTimer, speedDownTime);
        if (_speedDownTimer >= speedDownTime)
            EndSpeedDown();
    }

    private void CreateRangeRings()
    {
        var holder = otherTransform.Find("SkillRange");
        skillRangeObj = skillRangePrefab.Copy(holder);
        activePropRangeObj = activePropRangePrefab.Copy(holder);
        skillRangeObj.SetActive(false);
        activePropRangeObj.SetActive(false);
    }
}
