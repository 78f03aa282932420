namespace Engine;

/// <summary>Plane geometry. In the world y points up, and angles are degrees, counter-clockwise from the x axis.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    public static Vector2 Up => Vector2.UnitY;
    public static Vector2 Down => -Vector2.UnitY;
    public static Vector2 Left => -Vector2.UnitX;
    public static Vector2 Right => Vector2.UnitX;

    public static Vector2 FromAngle(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    extension(Vector2 vector)
    {
        /// <summary>The unit vector, or zero (never NaN) for a vector without a direction.</summary>
        public Vector2 Normalized() => vector.Length() is var length and > Tiny ? vector / length : Vector2.Zero;

        public float Angle() => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

        public float DistanceTo(Vector2 other) => Vector2.Distance(vector, other);

        public Vector2 DirectionTo(Vector2 other) => (other - vector).Normalized();

        public Vector2 ClampLength(float max) => vector.Length() > max ? vector.Normalized() * max : vector;

        public Vector2 MoveTowards(Vector2 target, float maxDistance) => vector + (target - vector).ClampLength(maxDistance);

        public bool IsFinite() => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

        public Vector2 Rotated(float degrees)
        {
            if (degrees == 0)
                return vector;
            var turn = FromAngle(degrees);
            return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
        }
    }

    /// <summary>The shortest turn from one angle to another, from −180 to 180.</summary>
    public static float Turn(float from, float to) => MathF.IEEERemainder(to - from, 360);
}
