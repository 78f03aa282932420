namespace Engine;

/// <summary>Game time, which <see cref="Scale"/> slows or stops, and real time. Both come from the host's steps.</summary>
public static class Clock
{
    public const float StepSeconds = 0.02f;

    /// <summary>A longer frame counts as this long, so that a hitch is not followed by a flood of physics steps.</summary>
    public const float MaxFrameSeconds = 0.1f;

    // Keeps a frame of exactly one step from losing that step to rounding.
    private const double Slack = 1e-6;

    private static double s_unsteppedSeconds;
    private static float s_frameDelta;

    /// <summary>Game seconds per real second, from the next frame on.</summary>
    public static float Scale { get; set => field = value > 0 ? value : 0; } = 1;

    public static float Time => (float)ExactTime;
    public static float RealTime => (float)ExactRealTime;

    /// <summary>The game time of this frame; during a physics step, of that step.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>The real time of this frame however long it took, for a wait that the player's eye measures.</summary>
    public static float UnclampedRealDelta { get; private set; }

    public static long FrameCount { get; private set; }

    /// <summary>How far game time has come towards the next physics step, from 0 to 1.</summary>
    public static float StepFraction => Math.Clamp((float)s_unsteppedSeconds / StepSeconds, 0, 1);

    internal static double ExactTime { get; private set; }
    internal static double ExactRealTime { get; private set; }

    internal static void Reset()
    {
        Scale = 1;
        ExactTime = ExactRealTime = s_unsteppedSeconds = 0;
        Delta = RealDelta = UnclampedRealDelta = s_frameDelta = 0;
        FrameCount = 0;
    }

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        UnclampedRealDelta = Math.Max(realSeconds, 0);
        RealDelta = Math.Min(UnclampedRealDelta, MaxFrameSeconds);
        Delta = s_frameDelta = RealDelta * Scale;
        ExactRealTime += RealDelta;
        ExactTime += Delta;
        s_unsteppedSeconds += Delta;
    }

    internal static bool BeginStep()
    {
        var isDue = s_unsteppedSeconds + Slack >= StepSeconds;
        if (isDue)
            s_unsteppedSeconds -= StepSeconds;
        Delta = isDue ? StepSeconds : s_frameDelta;
        return isDue;
    }
}
