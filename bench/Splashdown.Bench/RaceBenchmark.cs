using System.Diagnostics;
using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game;
using Splashdown.TestSupport;

namespace Splashdown.Bench;

/// <summary>
/// A headless race of the player and five opponents on an assembled track with every prop, stepped at 60 frames per
/// second of game time: how much faster than real time it runs, and what a running frame allocates; then a recorded
/// race replayed from its record (<see cref="RaceReplay"/>).
/// </summary>
/// <remarks>
/// The whole measured race takes well under a second of real time, less than the runtime needs to finish optimising
/// freshly loaded code, and the first time each kind of event happens (a first jump, a first coin) the runtime
/// itself allocates. So the same race is first run a few times (about two seconds of real time, enough for the
/// runtime to settle), and then the measured race runs; the first race's figures are printed as well, marked cold.
/// </remarks>
public sealed class RaceBenchmark : IBenchmark
{
    private const float Step = BenchRace.Step;
    private const int WarmUpFrames = 8 * 60;
    private const int DefaultMeasuredSeconds = 40;
    private const int WarmUpRaces = 8;

    public string Name => "race";

    private readonly record struct RaceFigures(double SpeedVsRealtime, double SpeedVsRealtimeCpu, double FrameMedianMs,
        double FrameP99Ms, double AllocBytesPerFrame, long AllocatingFrames, float PlayerProgress);

    /// <summary>The optional argument is the game time to measure, in seconds (a longer run for a profiler).</summary>
    public int Run(string[] args)
    {
        int measuredSeconds = args.Length > 0 && int.TryParse(args[0], out int given) && given > 0 ? given : DefaultMeasuredSeconds;
        int measuredFrames = measuredSeconds * 60;

        var cold = RaceOnce(measuredFrames);
        for (int i = 1; i < WarmUpRaces; i++) RaceOnce(measuredFrames);
        var warm = RaceOnce(measuredFrames);

        Measure.Print("frames", measuredFrames, "");
        Measure.Print("warm_up_races", WarmUpRaces, "");
        Measure.Print("speed_vs_realtime", warm.SpeedVsRealtime, "x");
        // On a busy machine the wall clock also counts the time spent waiting for a core; the processor time does not.
        Measure.Print("speed_vs_realtime_cpu", warm.SpeedVsRealtimeCpu, "x");
        Measure.Print("frame_median_ms", warm.FrameMedianMs, "ms");
        Measure.Print("frame_p99_ms", warm.FrameP99Ms, "ms");
        Measure.Print("alloc_bytes_per_frame", warm.AllocBytesPerFrame, "B");
        Measure.Print("allocating_frames", warm.AllocatingFrames, "");
        Measure.Print("player_progress", warm.PlayerProgress, "");
        Measure.Print("cold_speed_vs_realtime", cold.SpeedVsRealtime, "x");
        Measure.Print("cold_alloc_bytes_per_frame", cold.AllocBytesPerFrame, "B");

        var replay = RaceReplay.Measure();
        Measure.Print("replay_frames", replay.Frames, "");
        Measure.Print("replay_speed_vs_realtime", replay.SpeedVsRealtime, "x");
        Measure.Print("replay_matches_recording", replay.Matches ? 1 : 0, "");
        Measure.Print("record_bytes_per_minute", replay.BytesPerMinute, "B");
        return 0;
    }

    private static RaceFigures RaceOnce(int measuredFrames)
    {
        var (world, race, _) = BenchRace.Assemble(1, SceneryStyle.Tropical);
        BenchRace.Go(world, race);
        for (int i = 0; i < WarmUpFrames; i++) BenchRace.Advance(world, race);

        var frameTimes = new double[measuredFrames];
        // Only what the frames themselves allocate counts, not the clocks read around them.
        long allocated = 0;
        long allocatingFrames = 0;
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var total = Stopwatch.StartNew();
        for (int i = 0; i < measuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            BenchRace.Advance(world, race);
            frameTimes[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            long frameBytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += frameBytes;
            if (frameBytes != 0) allocatingFrames++;
        }
        double seconds = total.Elapsed.TotalSeconds;
        double cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
        Array.Sort(frameTimes);
        var figures = new RaceFigures(measuredFrames * Step / seconds, measuredFrames * Step / cpuSeconds,
            frameTimes[measuredFrames / 2], frameTimes[measuredFrames * 99 / 100], allocated / (double)measuredFrames,
            allocatingFrames, race.Path.GetPlayerProgress());
        race.Opponents.DestoryEnemyPool();
        return figures;
    }
}
