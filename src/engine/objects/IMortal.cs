using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Something that can be destroyed while references to it remain.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}

public static class Mortals
{
    /// <summary>There, and not destroyed. An object stays alive until the end of the frame in which it is destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IMortal? mortal) => mortal is { IsDestroyed: false };

    /// <summary>The same reference, or null once it is destroyed: for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? mortal) where T : class, IMortal => mortal.IsAlive() ? mortal : null;
}
