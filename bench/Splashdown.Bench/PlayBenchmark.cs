using Splashdown.Desktop.FrameTiming;

namespace Splashdown.Bench;

/// <summary>
/// The game as a player meets it: the real program in a real window (run under xvfb-run without a desktop)
/// autoplays races from a fresh data folder and writes its frame log, and the frames are summed up here.
/// Frame figures are each frame's own work (update, 3D drawing, UI, swap), not the wait for the 60 fps cap.
/// Race figures cover the race stage outside the loading panel; hitches count every frame outside loads.
/// Usage: play [--size WxH] [--races N] [--seed S] [--log FILE]  (--log keeps the frame log there)
/// </summary>
public sealed class PlayBenchmark : IBenchmark
{
    private const double SlowFrameMs = 25;
    private const double HitchMs = 50;
    // How much of each race's start is looked at to compare a first race with the later ones.
    private const double RaceStartMs = 3000;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(20);

    public string Name => "play";

    public int Run(string[] args)
    {
        string size = "600x1040";
        int races = 3;
        int seed = 1;
        string? keepLog = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--size" when i + 1 < args.Length: size = args[++i]; break;
                case "--races" when i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0: races = n; i++; break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out int s): seed = s; i++; break;
                case "--log" when i + 1 < args.Length: keepLog = args[++i]; break;
                default:
                    Console.Error.WriteLine("Usage: play [--size WxH] [--races N] [--seed S] [--log FILE]");
                    return 2;
            }
        }

        string folder = GameProcess.FreshFolder("splashdown-play");
        string logPath = Path.Combine(folder, "frames.tsv");
        double? loadBefore = GameProcess.LoadAverage();
        int exit = GameProcess.Run(new[] { "--autoplay", "--races", races.ToString(), "--seed", seed.ToString(), "--size", size, "--frame-log", logPath }, folder, Limit);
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
        var starts = new List<double>();
        int hitches = 0;
        double? firstMenu = null;
        double raceStartedAt = -1;
        bool wasRacing = false;
        for (int i = 0; i < log.Count; i++)
        {
            var frame = log[i];
            if (frame.Stage == FrameActivity.Menu && firstMenu == null)
                firstMenu = frame.SinceStartMs + frame.WorkMs;
            if (frame.Loading)
            {
                wasRacing = false;
                continue;
            }
            if (frame.WorkMs > HitchMs)
                hitches++;
            bool racing = frame.Stage == FrameActivity.Race;
            if (!racing)
            {
                wasRacing = false;
                continue;
            }
            raceFrames.Add(frame.WorkMs);
            if (!wasRacing)
            {
                raceStartedAt = frame.SinceStartMs;
                starts.Add(0);
            }
            wasRacing = true;
            if (frame.SinceStartMs - raceStartedAt < RaceStartMs)
                starts[^1] = Math.Max(starts[^1], frame.WorkMs);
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
        for (int r = 0; r < Math.Min(races, starts.Count); r++)
            Measure.Print($"race{r + 1}_start_max_ms", starts[r], "ms");
        if (firstMenu is double menu)
            Measure.Print("first_menu_frame_ms", menu, "ms");
    }
}
