namespace Game.Constant;

/// <summary>What the whole process knows about itself.</summary>
public static class GameConstant
{
    public const int DesktopPlatform = 0;
    public const int AndroidPlatform = 1;

    /// <summary>The one-time start-up has run.</summary>
    public static bool IsLoad;

    public static int Platform;
    public static GameMode GameMode;

    static GameConstant() => Runtime.Stopped += () => (IsLoad, Platform, GameMode) = (false, DesktopPlatform, GameMode.Title);

    public static bool IsAndroid => Platform == AndroidPlatform;
}
