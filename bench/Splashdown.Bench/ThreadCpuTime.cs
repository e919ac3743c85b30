/*
 * Gives a millisecond reading whose starting point is arbitrary, so only the difference between
 * two calls on the same thread is meaningful.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Splashdown.Bench;

/// <summary>CPU time consumed by the calling thread (Linux clock); wall time on other systems.</summary>
public static partial class ThreadCpuTime
{
    private const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static double Milliseconds()
    {
        // Two seconds and 500,000,000 nanoseconds give 2500. A nonzero result from the call also
        // falls through to wall time.
        if (OperatingSystem.IsLinux() && ClockGetTime(ClockThreadCpuTime, out var t) == 0)
            return t.Seconds * 1000.0 + t.Nanoseconds / 1_000_000.0;
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }
}
