namespace Engine.UI;

/// <summary>One widget's part in a transition: lists of keyframes, each spread evenly over the track's time.</summary>
internal sealed class Track
{
    public float delay = 0;
    public float seconds = 0.25f;

    /// <summary>From each keyframe to the next.</summary>
    public Ease ease = Ease.OutQuad;

    public float[] alpha = [];
    public float[] rotation = [];
    public Vector2[] scale = [];
    public Vector2[] shift = [];
    public Color[] color = [];

    /// <summary>Heard when the transition starts forwards.</summary>
    public AudioClip? sound = null;

    public AudioClip? reverseSound = null;

    public required Widget Target { get; set; }

    /// <param name="time">Since the start of the transition.</param>
    public void Show(float time)
    {
        var progress = Math.Clamp((time - delay) / seconds, 0, 1);
        Target.Alpha = Math.Clamp(Sample(alpha, progress, Target.Alpha, float.Lerp), 0, 1);
        Target.Rotation = Sample(rotation, progress, Target.Rotation, float.Lerp);
        Target.Scale = Sample(scale, progress, Target.Scale, Vector2.Lerp);
        Target.Shift = Sample(shift, progress, Target.Shift, Vector2.Lerp);
        Target.Color = Sample(color, progress, Target.Color, Color.Lerp);
    }

    private T Sample<T>(T[] keys, float progress, T unchanged, Func<T, T, float, T> lerp)
    {
        if (keys.Length < 2)
            return keys is [var only] ? only : unchanged;
        var place = progress * (keys.Length - 1);
        var index = Math.Min((int)place, keys.Length - 2);
        return lerp(keys[index], keys[index + 1], ease.Apply(place - index));
    }
}
