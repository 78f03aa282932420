/*
 * Plays the bird's clips, returns it to idle after those that do not loop, and makes it dance at
 * random intervals while it waits. Frame advances the dance timer, and Reset calls ResetLook once
 * the old flight has ended. One pending return is shared by all clips, so starting a clip cancels
 * the return of the one before.
 */
namespace Bird.Entity;

public abstract partial class BirdEntity
{
    private const float MinSecondsToDance = 5;
    private const float MaxSecondsToDance = 15;

    /// <summary>It dances "Dance0" up to one below this number while it waits.</summary>
    public int danceNumber;

    private float _danceTime = 3;
    private float _danceTimer;
    private Tween? _returnToIdle;

    /// <summary>Plays "Skill" for index 0, else "Skill1", "Skill2" and so on.</summary>
    public virtual void PlaySkillAnimation(int animationIndex, bool loop) =>
        PlayAnimationByName(animationIndex == 0 ? "Skill" : $"Skill{animationIndex}", loop);

    /// <param name="loop">Otherwise the idle clip follows, unless another has taken over by then.</param>
    public virtual void PlayAnimationByName(string animationName, bool loop)
    {
        if (Animator is not { } animator)
            return;
        animator.Play(animationName);
        // Without this, replaying a clip would be cut short by its own earlier return, as the name
        // check below would still match.
        _returnToIdle?.Kill();
        if (loop)
            return;
        _returnToIdle = Tween.Delay(this, GameUtils.GetCurrentAnimationDuration(animator), () =>
        {
            if (animator.State == animationName)
                PlayIdleAnimation();
        }).InRealTime();
    }

    private void ResetLook()
    {
        Object.Rotation = 0;
        Trail.Enabled = false;
        birdSkinEntity.Restore();
        Animator?.Enabled = true;
        RestartDanceTimer();
        PlayIdleAnimation();
    }

    private void AdvanceDanceTimer()
    {
        _danceTimer += Clock.Delta;
        if (_danceTimer > _danceTime)
            StartDance();
    }

    private void StartDance()
    {
        if (stateType == BirdState.Idle && danceNumber > 0)
        {
            // Only the sound depends on this: the bird still dances during another's launch. With
            // no level or no current bird the pattern also holds, and the sound plays.
            if (LevelAssetManager.Existing?.currentAssets.currentBird is not { stateType: BirdState.Launch })
                AudioManager.Instance.PlayOneShot(idleSoundList);
            PlayAnimationByName($"Dance{Chance.Looks.Range(0, danceNumber)}", loop: false);
        }
        // Restarts even when no dance was played, so a bird that is busy now waits another 5 to 15
        // seconds instead of dancing as soon as it is idle.
        RestartDanceTimer();
    }

    private void RestartDanceTimer() => (_danceTimer, _danceTime) = (0, Chance.Looks.Range(MinSecondsToDance, MaxSecondsToDance));
}
