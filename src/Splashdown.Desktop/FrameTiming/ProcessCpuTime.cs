using System.Runtime.InteropServices;

namespace Splashdown.Desktop.FrameTiming;

/// <summary>
/// CPU time the whole process has used so far, every thread counted (the software rasteriser's included), read
/// without allocating. Zero where the system has no such clock.
/// </summary>
internal static partial class ProcessCpuTime
{
    private const int ClockProcessCpuTime = 2;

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
        if (OperatingSystem.IsLinux() && ClockGetTime(ClockProcessCpuTime, out var t) == 0)
            return t.Seconds * 1000.0 + t.Nanoseconds / 1_000_000.0;
        return 0;
    }
}
