using Splashdown.Desktop.FrameTiming;

namespace Splashdown.Bench;

/// <summary>
/// The game as a player meets it: the real program in a real window (run under xvfb-run without a desktop)
/// autoplays races from a fresh data folder and writes its frame log, and the frames are summed up here.
/// Frame figures are each frame's own work (update, 3D drawing, UI, swap), not the wait for the 60 fps cap.
/// Race figures cover the race stage outside the loading panel; hitches count every frame from the first menu on
/// screen on, loads included. The CPU figure is the whole process's (every thread, the software rasteriser's too)
/// over the race frames. With --duel it autoplays duels instead: two riders, both steered by the bot, and two full
/// views drawn each frame (the window split in halves).
/// Usage: play [--duel] [--size WxH] [--races N] [--seed S] [--log FILE]  (--log keeps the frame log there)
/// </summary>
public sealed class PlayBenchmark : IBenchmark
{
    private const double SlowFrameMs = 25;
    private const double HitchMs = 50;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(20);

    public string Name => "play";

    public int Run(string[] args)
    {
        string size = "600x1040";
        int races = 3;
        int seed = 1;
        string? keepLog = null;
        bool duel = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--size" when i + 1 < args.Length: size = args[++i]; break;
                case "--races" when i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0: races = n; i++; break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out int s): seed = s; i++; break;
                case "--log" when i + 1 < args.Length: keepLog = args[++i]; break;
                case "--duel": duel = true; break;
                default:
                    Console.Error.WriteLine("Usage: play [--duel] [--size WxH] [--races N] [--seed S] [--log FILE]");
                    return 2;
            }
        }

        string folder = GameProcess.FreshFolder("splashdown-play");
        string logPath = Path.Combine(folder, "frames.tsv");
        double? loadBefore = GameProcess.LoadAverage();
        var gameArgs = new List<string> { "--autoplay", "--races", races.ToString(), "--seed", seed.ToString(), "--size", size, "--frame-log", logPath };
        if (duel) gameArgs.Add("--duel");
        int exit = GameProcess.Run(gameArgs, folder, Limit);
        double? loadAfter = GameProcess.LoadAverage();
        if (exit != 0 || !File.Exists(logPath))
        {
            Console.WriteLine($"FAILED: the game exited with {exit} (data folder {folder})");
            return 1;
        }
        var log = FrameLog.Read(logPath);
        if (keepLog != null)
            File.Copy(logPath, keepLog, overwrite: true);
        Report(log, races);
        if (loadBefore is double before && loadAfter is double after)
            Measure.Print("load_average_1min", (before + after) / 2, "");
        Directory.Delete(folder, recursive: true);
        return 0;
    }

    private static void Report(FrameLog log, int races)
    {
        var raceFrames = new List<double>();
        var raceMax = new List<double>();
        int hitches = 0;
        double loadMax = 0;
        double cpuInRaces = 0;
        int cpuFrames = 0;
        int firstMenu = -1;
        string previousStage = "";
        for (int i = 0; i < log.Count; i++)
        {
            var frame = log[i];
            if (frame.Stage == FrameActivity.Menu && firstMenu < 0)
                firstMenu = i;
            // A race runs from the first frame of its load (the starting stage) to its last frame before the settlement.
            if (frame.Stage == FrameActivity.Starting && previousStage != FrameActivity.Starting)
                raceMax.Add(0);
            bool inRace = frame.Stage is FrameActivity.Starting or FrameActivity.Race;
            if (inRace && raceMax.Count > 0)
                raceMax[^1] = Math.Max(raceMax[^1], frame.WorkMs);
            previousStage = frame.Stage;
            // Start-up, up to the first menu on screen, has its own figure; after it every frame counts, loads included.
            if (firstMenu < 0)
                continue;
            if (frame.WorkMs > HitchMs)
                hitches++;
            if (frame.Loading)
            {
                loadMax = Math.Max(loadMax, frame.WorkMs);
                continue;
            }
            if (frame.Stage != FrameActivity.Race)
                continue;
            raceFrames.Add(frame.WorkMs);
            // what the machine spent from this frame's start to the next one's, every thread of the process counted
            if (i + 1 < log.Count)
            {
                cpuInRaces += log[i + 1].ProcessCpuMs - frame.ProcessCpuMs;
                cpuFrames++;
            }
        }

        var stats = new FrameStats(raceFrames);
        Measure.Print("frames", log.Count, "frames");
        Measure.Print("race_frames", stats.Count, "frames");
        Measure.Print("frame_median_ms", stats.Median, "ms");
        Measure.Print("frame_p95_ms", stats.Percentile(95), "ms");
        Measure.Print("frame_p99_ms", stats.Percentile(99), "ms");
        Measure.Print("frame_max_ms", stats.Max, "ms");
        Measure.Print("frames_over_25ms_pct", stats.PercentOver(SlowFrameMs), "%");
        Measure.Print("hitches_over_50ms", hitches, "frames");
        Measure.Print("load_frame_max_ms", loadMax, "ms");
        for (int r = 0; r < Math.Min(races, raceMax.Count); r++)
            Measure.Print($"race{r + 1}_max_ms_with_load", raceMax[r], "ms");
        if (cpuFrames > 0)
            Measure.Print("process_cpu_per_race_frame_ms", cpuInRaces / cpuFrames, "ms");
        if (firstMenu >= 0)
        {
            Measure.Print("first_menu_frame", firstMenu, "frame");
            Measure.Print("first_menu_frame_ms", log[firstMenu].SinceStartMs + log[firstMenu].WorkMs, "ms");
        }
    }
}
