namespace Bird.Entity;

/// <summary>
/// Leans and squashes a bird's skin with the pull and the flight, and dots the way it flies until its first hit.
/// Only the picture moves: the body and its collider know nothing of it.
/// </summary>
public sealed class BirdPosture : Component
{
    private const float MinFlightSpeed = 3;
    private const float FullStretchSpeed = 30;

    /// <summary>The steepest lean, in degrees.</summary>
    public float maxPitch = 65;

    /// <summary>How much shorter the bird is at full pull.</summary>
    public float squash = 0.2f;

    /// <summary>How much longer the bird is at great speed.</summary>
    public float stretch = 0.2f;

    /// <summary>How quickly the posture follows, for each second.</summary>
    public float agility = 18;

    public ParticleSystem dots = null!;

    private BirdEntity _bird = null!;
    private bool _isDotting;

    protected override void Created() => _bird = Object.GetInParents<BirdEntity>()!;

    protected override void Frame()
    {
        var velocity = _bird.Rigidbody.Velocity;
        var isFlying = _bird is { stateType: BirdState.Launch, isCollision: false, isEffect: false }
            && velocity.Length() >= MinFlightSpeed;
        ShowDots(isFlying);

        if (isFlying)
        {
            Approach(velocity, 1 + stretch * Math.Min(velocity.Length() / FullStretchSpeed, 1));
        }
        else if (_bird.stateType == BirdState.Preparation && LevelAssetManager.Instance is { holdSlingshot: true } hub)
        {
            var pull = hub.slingshotEntity!.centerTransform.Position - _bird.Position;
            Approach(pull, 1 - squash * pull.Length() / hub.birdSlingshotMaxDistance);
        }
        else
        {
            Approach(Vectors.Right, 1);
        }
    }

    private void Approach(Vector2 heading, float length)
    {
        var pitch = Math.Clamp((heading with { X = Math.Abs(heading.X) }).Angle(), -maxPitch, maxPitch);
        var share = 1 - MathF.Exp(-agility * Clock.Delta);
        var pose = Object.LocalPose;
        // One write, and none for a posture that has settled: each tells the whole skin below.
        var next = pose with
        {
            Rotation = float.Lerp(pose.Rotation, pitch, share),
            Scale = Vector2.Lerp(pose.Scale, new Vector2(length, 1 / length), share),
        };
        if (next != pose)
            Object.LocalPose = next;
    }

    private void ShowDots(bool isDotting)
    {
        if (isDotting == _isDotting)
            return;
        _isDotting = isDotting;
        if (!isDotting)
        {
            dots.Stop();
            return;
        }
        dots.Play();
        // At once, or the jump back to the slingshot would be dotted too.
        _bird.Flight.Ended += () => ShowDots(false);
    }
}
