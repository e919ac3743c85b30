using Splashdown.Content;
using Splashdown.Content.Racers;
using Splashdown.Content.Scenes;
using Splashdown.Desktop;
using Splashdown.Desktop.Host;
using Splashdown.Desktop.Autoplay;
using Splashdown.Desktop.Testing;
using Splashdown.Engine;
using Splashdown.Engine.Host;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Bench;

/// <summary>
/// Plays race after race headless and checks that nothing piles up: after every return to the menu it counts the
/// live scene objects and the process memory. The game is played from its first scene by the autoplayer;
/// `--lab` instead runs the racer lab to the pool and reloads it, race after race. `--window` draws every frame in a
/// window as the game does (run it under xvfb-run), prints each race's resident memory, managed heap and GPU cache
/// sizes, and holds both memories from race `--from` (5, or earlier in a shorter run) to the last to 5% growth.
/// `--memory-limit P` lets resident memory and the managed heap grow by up to P% instead (the GPU caches stay at 5%).
/// Usage: soak [--races N] [--lab] [--seed S] [--window [--from R] [--memory-limit P]]
/// </summary>
public sealed class SoakBenchmark : IBenchmark
{
    private const float FrameSeconds = 1f / 60f;
    // Long enough for the menu's scene loads and the loading panel to go before counting.
    private const float SettleSeconds = 1f;
    private const double MaxSecondsPerRace = 900;
    private const double GrowthTargetPercent = 10;
    private const double WindowGrowthTargetPercent = 5;
    private const int WindowBaselineRace = 5;
    private const int WindowSpan = 3;

    public string Name => "soak";

    public int Run(string[] args)
    {
        int races = 100;
        bool lab = false;
        int seed = 1;
        bool window = false;
        int? from = null;
        double memoryLimit = WindowGrowthTargetPercent;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--races" when i + 1 < args.Length && int.TryParse(args[i + 1], out int n) && n > 0: races = n; i++; break;
                case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out int s): seed = s; i++; break;
                case "--from" when i + 1 < args.Length && int.TryParse(args[i + 1], out int f) && f > 0: from = f; i++; break;
                case "--memory-limit" when i + 1 < args.Length && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out double m) && m > 0: memoryLimit = m; i++; break;
                case "--lab": lab = true; break;
                case "--window": window = true; break;
                default:
                    Console.Error.WriteLine("Usage: soak [--races N] [--lab] [--seed S] [--window [--from R] [--memory-limit P]]");
                    return 2;
            }
        }
        int baselineRace = from ?? Math.Min(WindowBaselineRace, Math.Max(1, races - 2 * WindowSpan + 1));
        if (window && baselineRace + 2 * WindowSpan - 1 > races)
        {
            Console.Error.WriteLine($"soak --window compares {WindowSpan} races from --from with the last {WindowSpan}: it needs --races of at least --from + {2 * WindowSpan - 1}.");
            return 2;
        }
        using var screen = window ? SoakWindow.Open() : null;
        if (window && screen == null)
            return 3;

        var world = new EngineWorld();
        var watch = new MonkeyWatch(world);
        world.Logger.AddSink(watch);
        ContentCatalog.RegisterAll(world);
        world.Get<HostBridge>().Host = new DesktopHost(world, new HostSettings { VideoSeconds = 1f });

        var samples = new List<SoakSample>();
        string? failure = null;
        try
        {
            failure = lab ? RunLab(world, races, samples, screen) : RunGame(world, races, seed, samples, watch, screen);
        }
        catch (Exception e)
        {
            failure = "exception: " + e;
        }
        if (watch.ErrorLines > 0)
            failure ??= $"{watch.ErrorLines} error lines, first: {string.Join(" | ", watch.ErrorTexts)}";
        if (!lab)
        {
            Measure.Print("longest_seconds_without_way_on", watch.LongestSecondsWithoutWayOn, "s");
            Measure.Print("min_coin", watch.MinCoin, "coins");
            Measure.Print("min_gem", watch.MinGem, "gems");
            if (watch.LongestSecondsWithoutWayOn > MonkeyWatch.MaxSecondsWithoutWayOn)
                failure ??= $"no way on for {watch.LongestSecondsWithoutWayOn:F1} s at {watch.StuckScreen}";
            if (watch.MinCoin < 0 || watch.MinGem < 0)
                failure ??= $"negative balance: coin {watch.MinCoin}, gem {watch.MinGem}";
        }
        if (screen != null && ReportWindow(samples, baselineRace, memoryLimit) is string windowFailure)
            failure ??= windowFailure;
        return Report(samples, races, watch.ErrorLines, failure);
    }

    /// <summary>
    /// From the first scene under the autoplayer. A race is counted when the menu comes back after it; the sample is
    /// taken once the menu has settled, or on the frame the menu is left if the next race starts sooner.
    /// </summary>
    private static string? RunGame(EngineWorld world, int races, int seed, List<SoakSample> samples, MonkeyWatch watch, SoakWindow? screen)
    {
        var player = new AutoPlayer(world, races, null, 600, 1040, seed);
        world.InputSource = player;
        world.Scenes.Load(GameSetup.EntryScene);
        bool raced = false;
        bool wasInMenu = false;
        double menuSince = 0;
        double raceStart = 0;
        while (samples.Count < races && !ShutdownSignal.Requested)
        {
            world.Frame(FrameSeconds);
            screen?.Draw(world);
            watch.Check();
            var stage = SceneManager.FindFirst<GameManager>()?.StageManager?.GetCurrentStage();
            bool inMenu = stage is MainState;
            if (stage is InGameState)
                raced = true;
            if (inMenu && !wasInMenu)
                menuSince = world.Clock.UnscaledTime;
            bool settled = inMenu && world.Clock.UnscaledTime - menuSince >= SettleSeconds;
            if (raced && (settled || (wasInMenu && !inMenu)))
            {
                samples.Add(SoakSample.Take(samples.Count + 1, world, screen));
                raced = false;
                raceStart = world.Clock.UnscaledTime;
            }
            wasInMenu = inMenu;
            if (world.Clock.UnscaledTime - raceStart > MaxSecondsPerRace)
                return $"race {samples.Count + 1} did not come back to the menu within {MaxSecondsPerRace} game seconds (at {watch.Screen}, {player.RacesStarted} races started{(player.Finished ? ", the autoplayer done" : "")})";
        }
        return null;
    }

    /// <summary>The racer lab to the pool (or the ground), then a fresh load of it, as one race.</summary>
    private static string? RunLab(EngineWorld world, int races, List<SoakSample> samples, SoakWindow? screen)
    {
        world.InputSource = new ScriptedInput();
        for (int race = 1; race <= races && !ShutdownSignal.Requested; race++)
        {
            world.Scenes.Load(RacerLabScene.Name);
            double start = world.Clock.UnscaledTime;
            double doneAt = -1;
            while (doneAt < 0 || world.Clock.UnscaledTime - doneAt < SettleSeconds)
            {
                world.Frame(FrameSeconds);
                screen?.Draw(world);
                var player = SceneManager.FindFirst<RacerLabStarter>()?.Player;
                if (doneAt < 0 && player?.StateMachine?.GetCurrentState() is EnterWater or DieState)
                    doneAt = world.Clock.UnscaledTime;
                if (world.Clock.UnscaledTime - start > MaxSecondsPerRace)
                    return $"lab race {race} did not end within {MaxSecondsPerRace} game seconds";
            }
            samples.Add(SoakSample.Take(race, world, screen));
        }
        return null;
    }

    /// <summary>
    /// The baseline is taken after the first race: the panels and services a race makes on first use are kept for
    /// the whole run, so the menu before any race is not what later returns come back to. Each scenery has its own
    /// menu backdrop, so every return is held to the first return to a menu of the same scenes. Memory is compared
    /// as the peak of the first ten races against the peak of the last ten.
    /// </summary>
    private static int Report(List<SoakSample> samples, int races, int errorLines, string? failure)
    {
        Measure.Print("races", samples.Count, "races");
        Measure.Print("error_lines", errorLines, "lines");
        if (samples.Count > 0)
        {
            var baselines = new Dictionary<string, int>(StringComparer.Ordinal);
            int max = 0;
            int worstGrowth = 0;
            string worstScenes = "";
            foreach (var sample in samples)
            {
                if (!baselines.TryGetValue(sample.Scenes, out int baseline))
                    baselines[sample.Scenes] = baseline = sample.LiveObjects;
                max = Math.Max(max, sample.LiveObjects);
                if (sample.LiveObjects - baseline > worstGrowth)
                {
                    worstGrowth = sample.LiveObjects - baseline;
                    worstScenes = sample.Scenes;
                }
            }
            int window = Math.Min(10, samples.Count);
            var (early, earlyWorkingSet) = Peak(samples, 0, window);
            var (late, lateWorkingSet) = Peak(samples, samples.Count - window, window);
            double growth = (late - early) / early * 100.0;
            Measure.Print("live_objects_baseline", samples[0].LiveObjects, "objects");
            Measure.Print("live_objects_max_after_menu", max, "objects");
            Measure.Print("live_objects_menus", baselines.Count, "menus");
            Measure.Print("live_objects_max_growth_same_menu", worstGrowth, "objects");
            Measure.Print($"memory_race{window}_mb", early, "MB");
            Measure.Print($"memory_race{samples.Count}_mb", late, "MB");
            Measure.Print($"working_set_race{window}_mb", earlyWorkingSet, "MB");
            Measure.Print($"working_set_race{samples.Count}_mb", lateWorkingSet, "MB");
            Measure.Print("memory_growth_percent", growth, "%");
            if (worstGrowth > 0) failure ??= $"live objects grew by {worstGrowth} after returning to the menu ({worstScenes})";
            if (growth > GrowthTargetPercent) failure ??= $"peak memory grew by {growth:F1}% from the first {window} races to the last {window}";
        }
        if (samples.Count < races) failure ??= $"only {samples.Count} of {races} races ran";
        Console.WriteLine(failure == null ? "ok: soak" : "FAILED: " + failure);
        return failure == null ? 0 : 1;
    }

    /// <summary>
    /// Each race's memory and GPU caches, then the growth of the GPU meshes held, of resident memory and of the managed
    /// heap from <paramref name="baselineRace"/> to the last race; a failure when the meshes grew by more than 5%, or either
    /// memory by more than <paramref name="memoryLimit"/>%. A sample can still
    /// hold what the race just left (objects that routines or handlers let go of a little later), so each end is the
    /// lowest of <see cref="WindowSpan"/> races in a row: the baseline race and the two after it, and the last three.
    /// </summary>
    private static string? ReportWindow(List<SoakSample> samples, int baselineRace, double memoryLimit)
    {
        foreach (var sample in samples)
            Console.WriteLine($"race {sample.Race}: resident {sample.WorkingSetMegabytes:F1} MB, managed {sample.ManagedMegabytes:F1} MB, meshes {sample.MeshesHeld}, textures {sample.TexturesHeld}");
        int lastStart = samples.Count - WindowSpan;
        if (lastStart < baselineRace - 1)
            return null;
        var (baseResident, baseManaged, baseMeshes) = Lowest(samples, baselineRace - 1, WindowSpan);
        var (lastResident, lastManaged, lastMeshes) = Lowest(samples, lastStart, WindowSpan);
        double resident = (lastResident - baseResident) / baseResident * 100.0;
        double managed = (lastManaged - baseManaged) / baseManaged * 100.0;
        double meshes = (lastMeshes - baseMeshes) / Math.Max(baseMeshes, 1.0) * 100.0;
        int lastRace = samples[^1].Race;
        Measure.Print($"resident_growth_race{baselineRace}_to_race{lastRace}_percent", resident, "%");
        Measure.Print($"managed_growth_race{baselineRace}_to_race{lastRace}_percent", managed, "%");
        Measure.Print($"gpu_meshes_growth_race{baselineRace}_to_race{lastRace}_percent", meshes, "%");
        if (meshes > WindowGrowthTargetPercent)
            return $"the GPU meshes held grew by {meshes:F1}% from race {baselineRace} to race {lastRace}";
        if (resident > memoryLimit)
            return $"resident memory grew by {resident:F1}% from race {baselineRace} to race {lastRace}";
        if (managed > memoryLimit)
            return $"the managed heap grew by {managed:F1}% from race {baselineRace} to race {lastRace}";
        return null;
    }

    /// <summary>The lowest resident memory, managed heap and GPU mesh count among <paramref name="count"/> samples from <paramref name="from"/>.</summary>
    private static (double WorkingSet, double Managed, double Meshes) Lowest(List<SoakSample> samples, int from, int count)
    {
        double workingSet = double.MaxValue, managed = double.MaxValue, meshes = double.MaxValue;
        for (int i = from; i < from + count; i++)
        {
            workingSet = Math.Min(workingSet, samples[i].WorkingSetMegabytes);
            managed = Math.Min(managed, samples[i].ManagedMegabytes);
            meshes = Math.Min(meshes, samples[i].MeshesHeld);
        }
        return (workingSet, managed, meshes);
    }

    /// <summary>The highest managed memory and working set among <paramref name="count"/> samples from <paramref name="from"/>.</summary>
    private static (double Managed, double WorkingSet) Peak(List<SoakSample> samples, int from, int count)
    {
        double managed = 0, workingSet = 0;
        for (int i = from; i < from + count; i++)
        {
            managed = Math.Max(managed, samples[i].ManagedMegabytes);
            workingSet = Math.Max(workingSet, samples[i].WorkingSetMegabytes);
        }
        return (managed, workingSet);
    }
}
