/*
 * Plays the opening of power mode as one routine that waits between beats, while tweens run beside
 * it. StartPower must have made the volumes and saved the camera's size and shape first, since the
 * steps here overwrite both and EndPower restores them from the saved values. The bird vanishes
 * through the material that TwirlAway returns, and the last step uses the same material to bring
 * it back. Ramps and material tweens belong to this component, so EndPower can kill them together
 * when the flight is cut short.
 */
namespace Bird.Entity;

// The opening: the view closes in, the bird twirls away, lightning strikes, and the bird is back.
public sealed partial class BirdPowerEntity
{
    private const string Dissolve = "_DissolveValue";
    private const string Twirl = "_TwirlValue";
    private const string LightningSize = "_Size";
    private const string LightningAlpha = "_Alpha";
    private const float HiddenLightningSize = 35;
    private const float ShownLightningSize = 10;
    private const float CloseUpSize = 4;
    private const float AttackViewSize = 6.8f;
    private const float VanishDelay = 0.2f;
    private const float VanishSeconds = 0.5f;
    private const float StrikeSeconds = 0.5f;
    private const float ReturnSeconds = 1;
    private const float CloseUpSeconds = 0.2f;
    private const float BeatSeconds = 0.3f;
    private const float VignetteFadeSeconds = 2;

    public Material fullScreenLightningMaterial = null!;
    public Material dissolveMaterial = null!;
    public Color vignetteColor;
    public SceneObject? yellowLightningEffectPrefab;
    public SceneObject? cameraLightningPrefab;
    public AudioClip? disappearSound;
    public AudioClip? appearSound;

    [Transient] public SceneObject? cameraLightningObj;

    private IEnumerable<Wait> PowerAttack()
    {
        ResetLooks();
        AudioManager.Instance.PlayOneShot(disappearSound);
        UpdateVignette(volume.vignette);
        UpdateCamera();
        HideProps();
        var dissolve = TwirlAway();
        // Frees the view for the close-up; the shape saved by StartPower comes back after the
        // strike.
        Cameras.virtualCameraConfine.Shape = null;
        yield return Wait.Seconds(VanishDelay + VanishSeconds);

        if (!SaveDataConstant.GameMenuData.lowMode2)
        {
            yellowLightningEffectPrefab?.CopyAt(Position);
            cameraLightningObj = cameraLightningPrefab?.Copy(Cameras.virtualCamera.Object);
        }
        Object.PunchPosition(Vector2.One, ReturnSeconds, swings: 10).EndingWith(birdEntity.Flight);
        AudioManager.Instance.PlayOneShot(appearSound);
        AudioManager.Instance.PlayMusic(newBackgroundMusic);
        ShowFullEffect();
        UpdateVignette1(volume.vignette);
        // Reaches 2 × 0.3 = 0.6 of the way back: with a saved size of 10, from 4 to 7.6. The fixed
        // attack size replaces it below.
        UpdateCamera1();
        yield return Wait.RealSeconds(StrikeSeconds);

        volume.colorCurves.IsActive = true;
        Cameras.virtualCameraConfine.Shape = cameraDefaultCollider.IfAlive();
        Cameras.virtualCamera.OrthographicSize = AttackViewSize;
        // The twirl is cleared first, so that the bird comes back in its plain shape as the
        // dissolve value rises from 0 to 1.
        dissolve.SetFloat(Twirl, 0);
        dissolve.TweenFloat(Dissolve, 1, ReturnSeconds, this);
    }

    private void HideProps()
    {
        // A separate copy, held at 0, keeps the props hidden when the bird's own material returns
        // to 1.
        var gone = dissolveMaterial.Copy();
        gone.SetFloat(Dissolve, 0);
        var assets = LevelAssetManager.Instance.currentAssets;
        foreach (var prop in (ReadOnlySpan<PropEntity?>)[assets.currentActiveProp, assets.currentPassiveProp])
            prop.IfAlive()?.Object.GetInChildren<SpriteRenderer>()?.Material = gone;
    }

    /// <returns>The material that all parts of the bird now share.</returns>
    private Material TwirlAway()
    {
        // One copy for all parts lets a single tween change the whole bird and leaves the source
        // material as it is. EndPower gives the parts their default material again.
        var dissolve = dissolveMaterial.Copy();
        dissolve.SetFloat(Dissolve, 1);
        dissolve.SetFloat("_NoiseScale", 100);
        dissolve.SetFloat(Twirl, 10);
        foreach (var part in birdEntity.birdSkinEntity.GetSprites())
            part.Material = dissolve;
        Tween.Delay(this, VanishDelay, () => dissolve.TweenFloat(Dissolve, 0, VanishSeconds, this)).InRealTime();
        return dissolve;
    }

    private void UpdateVignette(Vignette vignette)
    {
        vignette.IsActive = true;
        Ramp(BeatSeconds, share => vignette.Intensity = share);
    }

    /// <summary>The vignette takes on the power's colour and fades.</summary>
    private void UpdateVignette1(Vignette vignette)
    {
        // Blends only 0.3 of the way by its end, as the share is scaled by 0.3; the next ramp then
        // sets the full colour at once.
        var tint = Ramp(BeatSeconds, share => vignette.Color = Color.Lerp(Color.Black, vignetteColor, share * BeatSeconds));
        Ramp(VignetteFadeSeconds, share => (vignette.Color, vignette.Intensity) = (vignetteColor, 1 - share)).After(tint);
    }

    /// <summary>Starts a zoom of one second, and cuts to its end.</summary>
    private void UpdateCamera()
    {
        var view = Cameras.virtualCamera;
        // With a default size of 10 the ramp gets to 10 - 6 × 0.2 = 8.8, then OnComplete jumps to
        // 4.
        Ramp(CloseUpSeconds, share => view.OrthographicSize = float.Lerp(cameraDefaultSize, CloseUpSize, share * CloseUpSeconds))
            .OnComplete(() => view.OrthographicSize = CloseUpSize);
    }

    /// <summary>Draws part of the way back from the close-up.</summary>
    private void UpdateCamera1() => Ramp(BeatSeconds, share =>
        Cameras.virtualCamera.OrthographicSize = float.Lerp(CloseUpSize, cameraDefaultSize, 2 * share * BeatSeconds));

    private void ShowFullEffect()
    {
        fullScreenLightningMaterial.SetFloat(LightningAlpha, 1);
        // Starts from the 35 that ResetLooks set and shrinks to 10.
        fullScreenLightningMaterial.TweenFloat(LightningSize, ShownLightningSize, ReturnSeconds, this);
    }

    /// <summary>
    /// EndPower calls this too, and must do so before it destroys the volumes written here.
    /// </summary>
    private void ResetLooks()
    {
        (outlineVolume.colorAdjustments.PostExposure, outlineVolume.Weight) = (0, 0);
        volume.colorCurves.IsActive = false;
        (volume.vignette.IsActive, volume.vignette.Intensity, volume.vignette.Color) = (false, 0, Color.Black);
        HideFullScreenLightning();
        Cameras.mainCamera.Object.SetActive(true);
    }

    private void HideFullScreenLightning()
    {
        fullScreenLightningMaterial.SetFloat(LightningSize, HiddenLightningSize);
        fullScreenLightningMaterial.SetFloat(LightningAlpha, 0);
    }

    /// <summary>Shows a share that grows evenly from 0 to 1.</summary>
    private Tween Ramp(float seconds, Action<float> show) => Tween.Of(this, seconds, () => show).WithEase(Ease.Linear);
}
