using System.Diagnostics.CodeAnalysis;

namespace Game.Util;

public static partial class GameUtils
{
    /// <summary>Plays the effect's sound and, if the quality setting allows, shows it.</summary>
    public static void CreateEffect(EffectEntity? effect, Vector2 position, float rotation = 0, float scale = 1)
    {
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

    private static SceneObject? TakeEffect(EffectEntity? effect)
    {
        PlayEffectSound(effect);
        if (!CheckCreate(effect))
            return null;
        return ParticleManager.Existing?.CreateParticle(effect.effectPrefab) ?? effect.effectPrefab!.Copy();
    }
}
