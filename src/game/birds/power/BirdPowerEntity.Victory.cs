namespace Bird.Entity;

// Endings that content may start during power mode.
public sealed partial class BirdPowerEntity
{
    private const float SecondsToFreeze = 0.6f;
    private const float FreezeSeconds = 1;
    private const float SecondsToFlash = 0.2f;
    private const float FlashSeconds = 1;
    private const float FlashHoldSeconds = 0.1f;
    private const float FlashExposure = 16;
    private const int WinScoreDivisor = 5;

    public AudioClip? freezeSound;
    public AudioClip? freezeEndSound;

    /// <summary>Closes the full-screen lightning in on the middle, and fades it.</summary>
    public IEnumerable<Wait> Vortex()
    {
        var lightning = fullScreenLightningMaterial;
        yield return RealRamp(BeatSeconds, share => lightning.SetFloat(LightningSize, ShownLightningSize * (1 - share)));
        yield return RealRamp(BeatSeconds, share => lightning.SetFloat(LightningAlpha, 1 - share));
    }

    /// <summary>Freezes the scene into an ink drawing, whites it out, and wins the run.</summary>
    public IEnumerable<Wait> Victory()
    {
        yield return Wait.Seconds(SecondsToFreeze);
        AudioManager.Instance.PlayOneShot(freezeSound);
        yield return RealRamp(FreezeSeconds, share =>
            (Clock.Scale, volume.vignette.Intensity, outlineVolume.Weight) = (1 - share, share, share));

        AudioManager.Instance.PlayOneShot(freezeEndSound);
        yield return Wait.RealSeconds(SecondsToFlash);
        yield return RealRamp(FlashSeconds, share => outlineVolume.colorAdjustments.PostExposure = FlashExposure * share);
        yield return Wait.RealSeconds(FlashHoldSeconds);
        yield return RealRamp(BeatSeconds, share => outlineVolume.Weight = 1 - share);
        PowerWin();
    }

    /// <summary>Wins the run at once, with a bonus for every bird that is left and a fifth on top.</summary>
    public void PowerWin() => Run(PowerWinCoroutine());

    private IEnumerable<Wait> PowerWinCoroutine()
    {
        var (hub, common) = (LevelAssetManager.Instance, LevelCommonManager.Instance);
        Cameras.disabledDrag = false;
        Cameras.UpdateVirtualCamera();
        hub.currentAssets.currentBird?.number -= 1;
        for (var left = LevelUtils.GetBirdNumber(); left > 0; left--)
            hub.ChangeScore(common.winBirdScore);
        hub.ChangeScore(hub.score / WinScoreDivisor);
        AudioManager.Instance.PlayOneShot(common.victorySound);
        hub.EndPower();
        SkrinConstant.Victory2Box?.OpenWin(birdEntity.id);
        hub.LevelEnd(isWin: true);
        yield break;
    }

    private Wait RealRamp(float seconds, Action<float> show) => Wait.For(Ramp(seconds, show).InRealTime());
}
