namespace Engine;

/// <summary>Scale, then rotation, then position. Nested poses never shear.</summary>
public readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Scale)
{
    public static Pose Identity => new(Vector2.Zero, 0, Vector2.One);

    /// <summary>−1 in a mirrored pose, where inner rotations run the other way; else 1.</summary>
    public float Handedness => Scale.X < 0 != Scale.Y < 0 ? -1 : 1;

    public Vector2 Apply(Vector2 point) => Position + (point * Scale).Rotated(Rotation);

    public Pose Apply(Pose inner) => new(Apply(inner.Position), Rotation + Handedness * inner.Rotation, Scale * inner.Scale);

    public Vector2 Undo(Vector2 point) => Unscale((point - Position).Rotated(-Rotation));

    public Pose Undo(Pose outer) => new(Undo(outer.Position), Handedness * (outer.Rotation - Rotation), Unscale(outer.Scale));

    private Vector2 Unscale(Vector2 value) => new(Scale.X == 0 ? 0 : value.X / Scale.X, Scale.Y == 0 ? 0 : value.Y / Scale.Y);
}
