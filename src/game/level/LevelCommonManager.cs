namespace Level.Manager;

/// <summary>The switches, effects and sounds that everything in a level shares.</summary>
public sealed class LevelCommonManager : Singleton<LevelCommonManager>
{
    public EffectEntity? boomSmokeEffect;
    public EffectEntity? smallBoomSmokeEffect;
    public EffectEntity? pigAttackEffect;
    public AudioClip? slingshotSound;
    public List<AudioClip> winSoundList = [];
    public AudioClip? victorySound;
    public List<AudioClip> loseSoundList = [];

    /// <summary>Multiplies every change of the score and of the shop score.</summary>
    public float scoreRate = 1;

    /// <summary>The player can neither launch nor use a skill or a prop.</summary>
    public bool disableOperation;

    /// <summary>Collisions do no harm, so that a new layout can settle.</summary>
    public bool disableDamage;

    /// <summary>What each bird of the party adds to a win by power mode.</summary>
    public int winBirdScore = 30;

    static LevelCommonManager() => Runtime.Stopped += () => IsTestStart = false;

    /// <summary>The level runs in the scene "Test".</summary>
    public static bool IsTestStart { get; set; }

    /// <summary>Locks or frees the player's input together with the camera's drag and zoom.</summary>
    public bool DisableAll
    {
        set => disableOperation = CameraManager.Instance.disabledDrag = CameraManager.Instance.disabledFOV = value;
    }
}
