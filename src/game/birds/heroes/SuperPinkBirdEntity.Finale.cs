namespace Bird.Entity.Bird;

// The end of a flight: the bird swells, a streak runs the way it flew, and each pig that fell brings a bird.
public sealed partial class SuperPinkBirdEntity
{
    private const float TurnBackSeconds = 0.2f;
    private const float SwellSize = 10;
    private const float SwellSeconds = 0.5f;
    private const float SettleSize = 9;
    private const float SettleSeconds = 0.25f;
    private const float FinaleLookSize = 5;
    private const float FinaleLookSeconds = 3;
    private const float SongDelayRealSeconds = 0.5f;
    private const float SongBeat = 1;
    private const float FirstShare = 0.05f, LeastFirstShare = 0.01f, FirstShareLoss = 0.05f;
    private const float SecondShare = 0.2f, LeastSecondShare = 0.1f, SecondShareLoss = 0.1f;
    private const float WidenSeconds = 0.2f;
    private const float FadeSeconds = 0.2f;
    private const float LookFadeSeconds = 1;
    private const float LookDimSeconds = 0.7f, LookDimAlpha = 0.5f;
    private const float WideViewSize = 25;
    private const float ZoomOutSeconds = 1;
    private const float ZoomBackSeconds = 0.2f;

    public SceneObject? endEffectPrefab;

    /// <summary>Runs along the recorded way, with a trail.</summary>
    public SceneObject? endTrailEffectPrefab;

    /// <summary>At the start of the finale.</summary>
    public AudioClip? endSound;

    /// <summary>These two take turns while the streak runs.</summary>
    public AudioClip? endSound1, endSound2;

    /// <summary>As the view comes back.</summary>
    public AudioClip? endSound3;

    /// <summary>At the end of the way.</summary>
    public AudioClip? endSound4;

    private bool _isPinkEndSound;
    private Routine? _finale;

    private static CameraManager Cameras => CameraManager.Instance;

    /// <summary>The first death of a flight only starts the finale, which ends in the ordinary one.</summary>
    /// <returns>Whether the flight is over.</returns>
    public override bool Death()
    {
        if (isDeathEffect)
            return base.Death();
        // Even without the birds' extra looks, where the finale ends the bird at once, the launch goes on: the next
        // press or tap after it starts the pigs' attack.
        if (IsCurrent && !IsInFinale)
            _finale = RunInFlight(SuperPinkEnd1());
        return false;
    }

    /// <summary>Rewards the party with one bird for each pig killed in this flight.</summary>
    public override void OnDeath()
    {
        RestLook();
        var hub = LevelAssetManager.Instance;
        for (var kill = 0; kill < hub.turnEntity.currentTurnInfo.killPigCount; kill++)
        {
            if (LevelUtils.GetRandomBird(containZero: true, containRare: false) is { } bird)
                hub.AddBird(bird.id, 1, isUpdateGoods: true);
        }
    }

    // The material is shared with the next level.
    protected override void Destroyed()
    {
        base.Destroyed();
        RestLook();
    }

    private void RestLook()
    {
        superPinkMaterial?.SetFloat(LookSize, RestingLookSize);
        superPinkMaterial?.SetFloat(LookAlpha, 0);
    }

    private bool IsInFinale => _finale is { IsRunning: true };

    // The skill goes on meanwhile: the bird is still the current one, so its bursts still hurt what is near it, and
    // what they kill still brings birds.
    private IEnumerable<Wait> SuperPinkEnd1()
    {
        if (!ShowsExtras)
        {
            DieAtLast();
            yield break;
        }

        var common = LevelCommonManager.Instance;
        common.DisableAll = true;
        // A bird that stands still would otherwise give the camera back.
        isEffect = attr.isInvincible = true;
        Rigidbody.Type = RigidbodyType.Static;
        // Swollen to ten times its size, it would shove the whole field aside.
        Collider.Enabled = false;
        Object.TweenRotation(0, TurnBackSeconds);
        PlaySkillAnimation(1, loop: true);
        var endEffect = endEffectPrefab?.CopyAt(Position);
        AudioManager.Instance.PlayOneShot(endSound);
        _isPinkEndSound = true;
        Tween.Delay(this, SongDelayRealSeconds, () => RunInFlight(SuperPinkEnd3())).InRealTime().EndingWith(Flight);
        var viewSize = Cameras.virtualCamera.OrthographicSize;
        var facing = MathF.Sign(Object.LocalScale.X);
        var swell = Object.TweenScale(new Vector2(facing * SwellSize, SwellSize), SwellSeconds);
        Object.TweenScale(new Vector2(facing * SettleSize, SettleSize), SettleSeconds).After(swell);
        superPinkMaterial?.TweenFloat(LookSize, FinaleLookSize, FinaleLookSeconds).EndingWith(Flight);
        SceneObject? runner = null;
        Flight.Ended += () =>
        {
            common.DisableAll = false;
            runner.IfAlive()?.Destroy();
            endEffect.IfAlive()?.Destroy();
        };

        var path = subSubEffectObj?.Get<TrailRenderer>()?.GetPositions() ?? [];
        if (path.Count <= 1 || endTrailEffectPrefab is null)
        {
            DieAtLast();
            yield break;
        }

        RunInFlight(SuperPinkEnd2(viewSize));
        runner = endTrailEffectPrefab.CopyAt(path[0]);
        foreach (var wait in Replay(runner, path).Concat(FadeFinale(runner, viewSize)))
            yield return wait;
    }

    /// <summary>The streak widens, the look and the trails fade, and the view comes back to its size.</summary>
    private IEnumerable<Wait> FadeFinale(SceneObject runner, float viewSize)
    {
        _isPinkEndSound = false;
        AudioManager.Instance.PlayOneShot(endSound4);
        var streak = runner.Get<TrailRenderer>();
        yield return Wait.For(Widen(streak, 2, 5));
        yield return Wait.For(Widen(streak, 3, 20));

        superPinkMaterial?.TweenFloat(LookSize, 0, LookFadeSeconds).EndingWith(Flight);
        var dim = superPinkMaterial?.TweenFloat(LookAlpha, LookDimAlpha, LookDimSeconds).EndingWith(Flight);
        if (dim is not null)
            superPinkMaterial!.TweenFloat(LookAlpha, 0, LookFadeSeconds - LookDimSeconds).After(dim).EndingWith(Flight);
        FadeTrails(streak);
        yield return Wait.Seconds(LookFadeSeconds);

        AudioManager.Instance.PlayOneShot(endSound3);
        yield return Wait.For(Ramp(ZoomBackSeconds, share =>
            Cameras.virtualCamera.OrthographicSize = float.Lerp(WideViewSize, viewSize, share)));
        DieAtLast();
    }

    /// <summary>The ordinary death, which also ends the finale's lock.</summary>
    private void DieAtLast()
    {
        isDeathEffect = true;
        RestLook();
        Death();
        LevelCommonManager.Instance.DisableAll = false;
    }

    /// <summary>Runs the streak along the recorded way, quicker and quicker.</summary>
    private static IEnumerable<Wait> Replay(SceneObject runner, List<Vector2> path)
    {
        var (first, second) = (FirstShare, SecondShare);
        for (var k = 0; k + 1 < path.Count; k++)
        {
            var move = runner.TweenPosition(path[k + 1], path[k].DistanceTo(path[k + 1]) * first * second).WithEase(Ease.Linear);
            while (move.IsActive)
            {
                yield return Wait.Frame;
                if (first > LeastFirstShare)
                    first -= FirstShareLoss * Clock.Delta;
                if (second > LeastSecondShare)
                    second -= SecondShareLoss * Clock.Delta;
            }
        }
    }

    private Tween Widen(TrailRenderer? streak, float from, float to) =>
        Ramp(WidenSeconds, share => streak?.StartWidth = streak.EndWidth = float.Lerp(from, to, share));

    private void FadeTrails(TrailRenderer? streak)
    {
        foreach (var trail in Trails.Append(streak).OfType<TrailRenderer>())
            Ramp(FadeSeconds, share => trail.StartColor = Color.White.WithAlpha(1 - share));
        Ramp(FadeSeconds, share => streak?.EndColor = Color.White.WithAlpha(1 - share));
    }

    private IEnumerable<Wait> SuperPinkEnd2(float viewSize)
    {
        yield return Wait.For(Ramp(ZoomOutSeconds, share =>
            Cameras.virtualCamera.OrthographicSize = float.Lerp(viewSize, WideViewSize, share)));
    }

    /// <summary>Two sounds in turn, while the streak runs.</summary>
    private IEnumerable<Wait> SuperPinkEnd3()
    {
        while (_isPinkEndSound)
        {
            AudioManager.Instance.PlayOneShot(endSound1);
            yield return Wait.Seconds(SongBeat);
            AudioManager.Instance.PlayOneShot(endSound2);
            yield return Wait.Seconds(SongBeat);
        }
    }

    /// <summary>An even share from 0 to 1, which ends with the flight.</summary>
    private Tween Ramp(float seconds, Action<float> show) =>
        Tween.Of(this, seconds, () => show).WithEase(Ease.Linear).EndingWith(Flight);
}
