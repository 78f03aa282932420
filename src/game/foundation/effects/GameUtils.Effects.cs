using System.Diagnostics.CodeAnalysis;

namespace Game.Util;

public static partial class GameUtils
{
    /// <summary>
    /// Plays the effect's sound and, if the quality setting allows, shows it; but not in view where enough copies of
    /// it play already (see <see cref="ParticleManager.IsCrowded"/>). Its scale is its reach.
    /// </summary>
    public static void CreateEffect(EffectEntity? effect, Vector2 position, float rotation = 0, float scale = 1)
    {
        if (IsCrowdedAt(effect, position, scale))
        {
            PlayEffectSound(effect);
            return;
        }
        if (TakeEffect(effect) is not { } shown)
            return;
        shown.LocalScale = new Vector2(scale);
        shown.Rotation = rotation;
        shown.Position = position;
    }

    /// <summary>The same, riding on an object.</summary>
    public static void CreateEffect(EffectEntity? effect, SceneObject parent)
    {
        if (TakeEffect(effect) is not { } shown)
            return;
        shown.SetParent(parent);
        shown.LocalPose = effect!.effectPrefab!.LocalPose;
    }

    public static void PlayEffectSound(EffectEntity? effect)
    {
        if (effect is not null)
            AudioManager.Existing?.PlayOneShot(effect.soundList, effect.isSoundRandomPitch, effect.randomPitchRange);
    }

    /// <summary>Whether the effect has a picture that the quality setting allows.</summary>
    public static bool CheckCreate([NotNullWhen(true)] EffectEntity? effect) =>
        effect?.effectPrefab is not null && SaveDataConstant.GameMenuData is { lowMode2: false } settings
        && (effect.isLowQuality || !settings.lowMode1);

    private static bool IsCrowdedAt(EffectEntity? effect, Vector2 position, float reach) =>
        effect?.effectPrefab is { } template && CameraManager.Existing?.mainCamera is { } camera
        && Bounds.Around(position, new Vector2(reach)).Overlaps(camera.View) && ParticleManager.Existing?.IsCrowded(template, camera.View, position, reach) == true;

    private static SceneObject? TakeEffect(EffectEntity? effect)
    {
        PlayEffectSound(effect);
        if (!CheckCreate(effect))
            return null;
        return ParticleManager.Existing?.CreateParticle(effect.effectPrefab) ?? effect.effectPrefab!.Copy();
    }
}
