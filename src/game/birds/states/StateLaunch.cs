/*
 * Launches the bird and follows it each frame. OnEnter clears the stop timer, frees the body and
 * sets its speed from the pull; OnUpdate runs the hooks, counts the flight time, lets DetectStop
 * hand the camera over and moves the range markers. The hooks can change the bird's state, so it
 * is checked again after them.
 */
namespace Bird.State;

/// <summary>In flight: from the release until the bird's death.</summary>
public sealed class StateLaunch : AbstractBirdState
{
    private const string GravityKey = "Launch";
    private const int GravityPriority = 1;
    private const float GravityRampSeconds = 3;
    private const float RangeGrowSeconds = 0.5f;
    private const float StopSpeed = 2;
    private const float StopSeconds = 0.2f;

    /// <summary>
    /// All birds share this state object, so OnEnter must clear both fields for the next one.
    /// </summary>
    private float _stopTime;
    private bool _isStop;

    public override void OnEnter()
    {
        var bird = birdEntity;
        (_stopTime, _isStop) = (0, false);
        AudioManager.Instance.PlayOneShot(bird.flyingSoundList);
        bird.Animator?.Play("Launch");
        bird.Rigidbody.Type = RigidbodyType.Dynamic;
        bird.SetDrag(0, 0, isBreak: true);
        bird.PushGravity(GravityKey, GravityPriority, 0, 0);
        // Uses the same key, so gravity climbs from the 0 just set to 1 over three seconds.
        bird.PushGravity(GravityKey, GravityPriority, 1, GravityRampSeconds);
        // A pull of 2 to the left with speed 10 gives (20, 0); PullPoint caps the pull's length,
        // and so the launch speed.
        bird.Rigidbody.Velocity = (SlingshotCentre - PullPoint) * bird.attr.speed;
        FlightHooks.OnLaunchStart();

        if (SaveDataConstant.GameMenuData.displayRange && bird.stateType == BirdState.Launch)
        {
            Hub.skillRangeObj.SetActive(true);
            Hub.skillRangeObj.LocalScale = Vector2.Zero;
            Hub.SetRange(RangeType.Skill, bird.SkillAttr.range, RangeGrowSeconds);
        }
    }

    public override void OnUpdate()
    {
        var bird = birdEntity;
        FlightHooks.OnLaunchUpdate();
        Hub.OnLaunchUpdateAction?.Invoke();
        if (bird.stateType != BirdState.Launch)
            return;

        bird.launchTime += Clock.Delta;
        DetectStop(bird);
        var shownAt = bird.Object.DrawPose.Position;
        if (bird.SkillAttr.count > 0)
            Hub.skillRangeObj.Position = shownAt;
        else
            Hub.skillRangeObj.SetActive(false);
        if (Hub.currentAssets.currentActiveProp.IfAlive() is { isSpeedDown: true })
            Hub.activePropRangeObj.Position = shownAt;
    }

    /// <summary>The camera is the player's again once the bird lies still with no charge left.</summary>
    private void DetectStop(BirdEntity bird)
    {
        var cameras = CameraManager.Instance;
        if (bird.isEffect || bird.Rigidbody.Velocity.Length() >= StopSpeed)
        {
            (_stopTime, _isStop) = (0, false);
            if (!cameras.virtualCamera.Follow.IsAlive())
                (cameras.virtualCamera.Follow, cameras.disabledDrag) = (bird.Object, true);
            return;
        }
        _stopTime += Clock.Delta;
        // The timer also runs while charges remain, so spending the last one on a still bird can
        // release the camera at once; _isStop keeps this to once per stop.
        if (_stopTime >= StopSeconds && !_isStop && bird.SkillAttr.count < 1)
            (cameras.virtualCamera.Follow, cameras.disabledDrag, _isStop) = (null, false, true);
    }
}
