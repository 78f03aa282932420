namespace Engine;

/// <summary>One object under an animator: its rest state, and what the tracks make of it in this frame.</summary>
internal sealed class AnimatedPart(SceneObject target)
{
    private readonly SpriteRenderer? _renderer = target.Get<SpriteRenderer>();
    private Pose? _restPose;
    private Color? _restColor;
    private bool? _restActive;
    private (Sprite? Sprite, bool IsKept) _restSprite;

    private Pose _offset = Pose.Identity;
    private Pose _shownOffset = Pose.Identity;
    private Pose _fadingOffset = Pose.Identity;

    /// <summary>Has been moved by a track, and so shows a pose in every frame from now on.</summary>
    public bool IsPosed => _restPose is not null;

    /// <returns>Whether the track is the first to move the part.</returns>
    public bool Apply(AnimationTrack track, float progress)
    {
        if (target.IsDestroyed)
            return false;
        var wasPosed = IsPosed;
        if (track.position is not null || track.rotation is not null || track.scale is not null)
            AddPose(track, progress);
        if (track.active is not null)
        {
            _restActive = track.hold ? null : _restActive ?? target.IsActiveSelf;
            // Most frames ask for the switch as it stands, and a branch that is already settled needs no new look.
            if (track.Pick(track.active, progress) is var isActive && isActive != target.IsActiveSelf)
                target.SetActive(isActive);
        }
        if (_renderer is not null)
            Paint(_renderer, track, progress);
        return IsPosed != wasPosed;
    }

    /// <param name="fade">How far the change from the previous state has come, from 0 to 1.</param>
    public void ShowPose(float fade)
    {
        if (_restPose is not { } rest)
            return;
        var shown = new Pose(
            Vector2.Lerp(_fadingOffset.Position, _offset.Position, fade),
            _offset.Rotation + Vectors.Turn(_offset.Rotation, _fadingOffset.Rotation) * (1 - fade),
            Vector2.Lerp(_fadingOffset.Scale, _offset.Scale, fade));
        if (shown != _shownOffset)
            target.LocalPose = new Pose(rest.Position + shown.Position, rest.Rotation + shown.Rotation, rest.Scale * shown.Scale);
        (_shownOffset, _offset) = (shown, Pose.Identity);
    }

    /// <summary>Gives back what the state has changed, and starts to fade its pose out.</summary>
    public void LeaveState()
    {
        _fadingOffset = _shownOffset;
        if (_restActive is { } isActive)
            target.SetActive(isActive);
        if (_restColor is { } color)
            _renderer!.Color = color;
        if (_restSprite.IsKept)
            _renderer!.Sprite = _restSprite.Sprite;
        (_restActive, _restColor, _restSprite) = (null, null, default);
    }

    private void AddPose(AnimationTrack track, float progress)
    {
        _restPose ??= target.LocalPose;
        _offset = new Pose(
            _offset.Position + (track.position is null ? Vector2.Zero : track.Blend(track.position, progress, Vector2.Lerp)),
            _offset.Rotation + (track.rotation is null ? 0 : track.Blend(track.rotation, progress, float.Lerp)),
            _offset.Scale * (track.scale is null ? Vector2.One : track.Blend(track.scale, progress, Vector2.Lerp)));
    }

    private void Paint(SpriteRenderer renderer, AnimationTrack track, float progress)
    {
        if (track.color is not null || track.alpha is not null)
            _restColor ??= renderer.Color;
        if (track.color is not null)
            renderer.Color = track.Blend(track.color, progress, Color.Lerp);
        if (track.alpha is not null)
            renderer.Color = renderer.Color.WithAlpha(track.Blend(track.alpha, progress, float.Lerp));
        if (track.sprite is null)
            return;
        if (track.hold || !_restSprite.IsKept)
            _restSprite = (renderer.Sprite, !track.hold);
        renderer.Sprite = track.Pick(track.sprite, progress);
    }
}
