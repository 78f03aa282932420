using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>Conversions to and from the physics library's own vector.</summary>
internal static class Native
{
    public static NativeVector ToNative(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector(this NativeVector vector) => new(vector.X, vector.Y);
}
