using System.Diagnostics;
using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Content.Track;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game;

namespace Splashdown.Bench;

/// <summary>
/// A headless race of the player and five opponents on an assembled track with every prop, stepped at 60 frames per
/// second of game time: how much faster than real time it runs, and what a running frame allocates.
/// </summary>
public sealed class RaceBenchmark : IBenchmark
{
    private const float Step = 1f / 60f;
    private const int WarmUpFrames = 8 * 60;
    private const int DefaultMeasuredSeconds = 40;

    public string Name => "race";

    /// <summary>The optional argument is the game time to measure, in seconds (a longer run for a profiler).</summary>
    public int Run(string[] args)
    {
        int measuredSeconds = args.Length > 0 && int.TryParse(args[0], out int given) && given > 0 ? given : DefaultMeasuredSeconds;
        int measuredFrames = measuredSeconds * 60;
        // No log sinks: the race's log lines are not what is measured.
        var world = new EngineWorld(new Logger());
        ContentCatalog.RegisterAll(world);
        world.Random.Seed(1);
        world.Scenes.Load(SceneryStyle.Tropical.LevelScene);
        var race = new RaceAssembly(SceneryStyle.Tropical);
        // In the game the main stage makes the long-lived services before any race; here the first jump would.
        _ = AudioManager.Instance;

        for (int i = 0; i < 60; i++) world.Frame(Step);
        race.Go();
        for (int i = 0; i < WarmUpFrames; i++) Advance(world, race);

        var frameTimes = new double[measuredFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long allocatingFrames = 0;
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var total = Stopwatch.StartNew();
        for (int i = 0; i < measuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Advance(world, race);
            frameTimes[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (GC.GetAllocatedBytesForCurrentThread() != before) allocatingFrames++;
        }
        double seconds = total.Elapsed.TotalSeconds;
        double cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(frameTimes);

        Measure.Print("frames", measuredFrames, "");
        Measure.Print("speed_vs_realtime", measuredFrames * Step / seconds, "x");
        // On a busy machine the wall clock also counts the time spent waiting for a core; the processor time does not.
        Measure.Print("speed_vs_realtime_cpu", measuredFrames * Step / cpuSeconds, "x");
        Measure.Print("frame_median_ms", frameTimes[measuredFrames / 2], "ms");
        Measure.Print("frame_p99_ms", frameTimes[measuredFrames * 99 / 100], "ms");
        Measure.Print("alloc_bytes_per_frame", allocated / (double)measuredFrames, "B");
        Measure.Print("allocating_frames", allocatingFrames, "");
        Measure.Print("player_progress", race.Path.GetPlayerProgress(), "");
        race.Enemies.DestoryEnemyPool();
        return 0;
    }

    /// <summary>One frame; a fallen player is revived, as a player accepting the revive would be, so the race goes on.</summary>
    private static void Advance(EngineWorld world, RaceAssembly race)
    {
        world.Frame(Step);
        if (race.Player.StateMachine!.GetCurrentState() is DieState)
            race.Player.SetRevice();
    }
}
