namespace Save.Data;

/// <summary>The player's settings.</summary>
public sealed class GameMenuData : SaveData
{
    public float masterVolume = 0.8f;
    public float musicVolume = 0.55f;
    public float effectVolume = 0.6f;
    public float voiceVolume = 1;
    public float uiVolume = 0.7f;

    /// <summary>30 frames a second.</summary>
    public bool frame0;

    /// <summary>60 frames a second.</summary>
    public bool frame1 = true;

    /// <summary>Full quality.</summary>
    public bool lowMode0 = !GameConstant.IsAndroid;

    /// <summary>Reduced quality: only the effects marked for it, and no post-processing.</summary>
    public bool lowMode1 = GameConstant.IsAndroid;

    /// <summary>Lowest quality: no effects, floating numbers or post-processing.</summary>
    public bool lowMode2;

    /// <summary>The view is dragged and zoomed twice as fast.</summary>
    public bool flexible = true;

    public bool displayScore = true;
    public bool displayDamage = true;
    public bool displayRange = true;
    public bool displayStrengthen = true;
    public bool displayRoundDamage = true;

    public override IEnumerable<string> FindFaults() => Outside(0, 1,
        (nameof(masterVolume), masterVolume), (nameof(musicVolume), musicVolume), (nameof(effectVolume), effectVolume),
        (nameof(voiceVolume), voiceVolume), (nameof(uiVolume), uiVolume));
}
