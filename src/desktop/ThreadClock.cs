using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// The processor time that the calling thread has spent running, which leaves out the time it waited, say for the
/// rasteriser, and the time other threads held the cores. Only Linux is asked; elsewhere there is none.
/// </summary>
public static partial class ThreadClock
{
    /// <summary>Linux's clock of the calling thread's own processor time.</summary>
    private const int ThreadCpuTimeClock = 3;

    private const double NanosecondsPerTick = 1e9 / TimeSpan.TicksPerSecond;

    private static bool s_isAvailable = OperatingSystem.IsLinux();

    /// <summary>Null where the system does not tell it.</summary>
    public static TimeSpan? Now
    {
        get
        {
            if (!s_isAvailable)
                return null;
            try
            {
                if (ClockGetTime(ThreadCpuTimeClock, out var time) == 0)
                    return TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + (long)(time.Nanoseconds / NanosecondsPerTick));
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
            }
            s_isAvailable = false;
            return null;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
