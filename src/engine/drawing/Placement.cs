namespace Engine;

/// <summary>Poses and rectangles as a canvas needs them.</summary>
public static class Placement
{
    private static readonly Matrix3x2 UpsideDown = Matrix3x2.CreateScale(1, -1);

    extension(Pose pose)
    {
        /// <summary>Takes the pose's local points to the world.</summary>
        public Matrix3x2 ToMatrix()
        {
            var turn = Vectors.FromAngle(pose.Rotation);
            var (x, y) = (turn * pose.Scale.X, new Vector2(-turn.Y, turn.X) * pose.Scale.Y);
            return new Matrix3x2(x.X, x.Y, y.X, y.Y, pose.Position.X, pose.Position.Y);
        }

        /// <summary>The same for pictures and widgets, whose y points down.</summary>
        public Matrix3x2 ToPictureMatrix() => UpsideDown * pose.ToMatrix();
    }

    /// <summary>The upright box around the transformed rectangle.</summary>
    public static Bounds Transformed(this Bounds area, in Matrix3x2 matrix)
    {
        var half = Vector2.Abs(area.Extents);
        var extents = Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * half.X
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * half.Y;
        return Bounds.Around(Vector2.Transform(area.Center, matrix), extents);
    }
}
