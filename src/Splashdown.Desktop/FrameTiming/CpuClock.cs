using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Splashdown.Desktop.FrameTiming;

/// <summary>CPU time used so far, read from the system's clocks without allocating (Linux); wall time elsewhere.</summary>
internal static partial class CpuClock
{
    private const int ClockProcessCpuTime = 2;
    private const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The whole process, every thread counted (a software rasteriser's too).</summary>
    public static double ProcessMilliseconds() => Read(ClockProcessCpuTime);

    /// <summary>The calling thread only.</summary>
    public static double ThreadMilliseconds() => Read(ClockThreadCpuTime);

    private static double Read(int clock)
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(clock, out var t) == 0)
            return t.Seconds * 1000.0 + t.Nanoseconds / 1_000_000.0;
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }
}
