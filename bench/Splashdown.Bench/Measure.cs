using System.Diagnostics;

namespace Splashdown.Bench;

/// <summary>Shared timing helpers: medians of repeated samples and steady-state allocation per call.</summary>
public static class Measure
{
    /// <summary>Median wall time in microseconds of <paramref name="batch"/> calls of <paramref name="action"/>, over <paramref name="samples"/> samples.</summary>
    public static double MedianMicroseconds(Action action, int batch, int samples = 31)
    {
        for (int i = 0; i < batch; i++)
            action();
        var times = new double[samples];
        for (int s = 0; s < samples; s++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < batch; i++)
                action();
            times[s] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / batch;
        }
        Array.Sort(times);
        return times[samples / 2];
    }

    /// <summary>Bytes allocated on this thread per call of <paramref name="action"/>, after a warm-up.</summary>
    public static double AllocatedBytesPerCall(Action action, int calls = 1000)
    {
        for (int i = 0; i < calls; i++)
            action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++)
            action();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }

    public static void Print(string name, double value, string unit) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} {unit}");
}
