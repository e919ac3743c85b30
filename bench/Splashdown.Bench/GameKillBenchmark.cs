using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Splashdown.Desktop.Testing;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Game;

namespace Splashdown.Bench;

/// <summary>
/// Kills the game program itself (its whole start-up: folder check, lock, signals) 200 times at random moments, in
/// four lanes of its own data folder each, restarting it every time on the same folder: half the lives are played
/// by the autoplayer (menus, races, settlements, free packs), half by random presses (shop, pack purchases, skin
/// selections, time trials), and, where the program has unattended time trials, a third by those. With its save journal on, the program reports each frame's state of coins, gems and
/// skins just before the frame's write and again once the write is done. After every kill the files must parse and
/// hold exactly the last state whose write was done, or the one being written at the kill: never an older balance,
/// never skins without their price. The time-trial records (seeded with a best at the start of each lane) must parse
/// too, never lose a best or get a worse one, and every best's ghost must be there and be that best's run.
/// </summary>
public sealed class GameKillBenchmark : IBenchmark
{
    private const int DefaultKills = 200;
    private const int Lanes = 4;
    private const string Writing = SaveJournal.Writing;
    private const string Written = SaveJournal.Written;
    private const string Started = SaveJournal.Started;
    // the lane's seeded best, on scenery 0
    private const float SeededBest = 80f;

    public string Name => "game-kill";

    public int Run(string[] args)
    {
        int kills = args.Length == 2 && args[0] == "--kills" ? int.Parse(args[1], CultureInfo.InvariantCulture) : DefaultKills;
        var clock = Stopwatch.StartNew();
        var lanes = new Task<LaneResult>[Lanes];
        for (int lane = 0; lane < Lanes; lane++)
        {
            int seed = lane, count = kills / Lanes + (lane < kills % Lanes ? 1 : 0);
            lanes[lane] = Task.Run(() => RunLane(seed, count));
        }
        Task.WaitAll(lanes);
        var total = new LaneResult();
        foreach (var lane in lanes) total.Add(lane.Result);

        Console.WriteLine($"kills: {total.Kills}");
        Console.WriteLine($"violations: {total.Violations}");
        Console.WriteLine($"changes_written: {total.Changes}");
        Console.WriteLine($"lives_with_a_spend: {total.Spends}");
        Console.WriteLine($"lives_with_an_unlock: {total.Unlocks}");
        Console.WriteLine($"lives_with_a_payout: {total.Payouts}");
        Console.WriteLine($"lives_with_a_new_best: {total.NewBests}");
        Console.WriteLine($"elapsed: {clock.Elapsed.TotalSeconds:F1} s");
        return total.Kills == kills && total.Violations == 0 && total.StartFailures == 0 ? 0 : 1;
    }

    private sealed class LaneResult
    {
        public int Kills, Violations, StartFailures, Changes, Spends, Unlocks, Payouts, NewBests;

        public void Add(LaneResult other)
        {
            Kills += other.Kills; Violations += other.Violations; StartFailures += other.StartFailures;
            Changes += other.Changes; Spends += other.Spends; Unlocks += other.Unlocks; Payouts += other.Payouts;
            NewBests += other.NewBests;
        }
    }

    private static LaneResult RunLane(int lane, int kills)
    {
        string folder = Directory.CreateTempSubdirectory("game-kill-").FullName;
        try
        {
            SeedTimeTrial(folder);
            return RunKills(folder, lane, kills);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// What one life of the game has said about its state. Done is the last state known to be
    /// written, Pending one that was announced but not yet confirmed. Lines arrive on a reader
    /// thread, so the fields are used under Gate.
    /// </summary>
    private sealed class Journal
    {
        public string? Done;
        public string? Pending;
        public string? StartedWith;
        public int Changes;
        public readonly object Gate = new();

        public void Take(string? line)
        {
            if (line == null) return;
            lock (Gate)
            {
                // The state at start-up was just read from the files, so it also counts as the
                // last one written.
                if (line.StartsWith(Started, StringComparison.Ordinal)) StartedWith = Done = line[Started.Length..];
                else if (line.StartsWith(Writing, StringComparison.Ordinal)) Pending = line[Writing.Length..];
                else if (line == Written && Pending != null) { Done = Pending; Pending = null; Changes++; }
            }
        }
    }

    private static LaneResult RunKills(string folder, int lane, int kills)
    {
        var random = new Random(2026 + lane);
        var result = new LaneResult();
        string? expectedStart = null;
        float best = SeededBest;
        for (int round = 0; round < kills; round++)
        {
            string mode = Modes[round % Modes.Length];
            var journal = new Journal();
            using var child = StartChild(folder, mode, lane * 1000 + round);
            child.OutputDataReceived += (_, e) => journal.Take(e.Data);
            child.ErrorDataReceived += (_, _) => { };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            Thread.Sleep(random.Next(500, 6000));
            if (child.HasExited)
            {
                Console.Error.WriteLine($"lane {lane} round {round}: the game stopped by itself (exit {child.ExitCode})");
                result.StartFailures++;
                continue;
            }
            child.Kill(entireProcessTree: true);
            child.WaitForExit(); // also drains what the game had already said
            result.Kills++;

            string? problem;
            string? onDisk;
            float bestBefore = best;
            lock (journal.Gate)
            {
                if (journal.StartedWith == null)
                {
                    // killed before it had started: the files must still be as the previous life left them
                    onDisk = ReadAsTheGameDoes(folder, bestBefore, out problem, out best);
                    if (problem == null && expectedStart != null && onDisk != expectedStart)
                        problem = $"killed during start-up, yet the files changed from {expectedStart} to {onDisk}";
                }
                else
                {
                    if (expectedStart != null && journal.StartedWith != expectedStart)
                        Console.Error.WriteLine($"round {round}: started from {journal.StartedWith}, the files held {expectedStart}");
                    onDisk = ReadAsTheGameDoes(folder, bestBefore, out problem, out best);
                    if (problem == null && onDisk != journal.Done && onDisk != journal.Pending)
                        problem = $"the files hold {onDisk}; the last finished change was {journal.Done}, the one being written {journal.Pending ?? "none"}";
                }
                result.Changes += journal.Changes;
            }
            if (problem != null)
            {
                result.Violations++;
                Console.Error.WriteLine($"lane {lane} round {round} ({mode}): {problem}");
            }
            if (expectedStart != null && onDisk != null)
            {
                var (beforeCoins, beforeGems, beforeOwned) = Parse(expectedStart);
                var (coins, gems, owned) = Parse(onDisk);
                if (coins < beforeCoins || gems < beforeGems) result.Spends++;
                if (coins > beforeCoins) result.Payouts++;
                if (owned > beforeOwned) result.Unlocks++;
                if (best < bestBefore) result.NewBests++;
            }
            expectedStart = onDisk;
        }
        return result;
    }

    /// <summary>How the lives are played in turn: the autoplayer's races, random presses, and unattended time trials where the program has them.</summary>
    private static readonly string[] Modes = ProgramUsage().Contains("--trial", StringComparison.Ordinal) ? ["autoplay", "monkey", "trial"] : ["autoplay", "monkey"];

    private static string ProgramUsage()
    {
        var start = ProgramStart();
        start.ArgumentList.Add("--usage-please");
        using var program = Process.Start(start) ?? throw new InvalidOperationException("could not start the game program");
        program.StandardOutput.ReadToEnd();
        string usage = program.StandardError.ReadToEnd();
        program.WaitForExit();
        return usage;
    }

    private static ProcessStartInfo ProgramStart() =>
        new(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Splashdown.exe" : "Splashdown"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

    private static Process StartChild(string folder, string mode, int seed)
    {
        var start = ProgramStart();
        start.Environment[SaveJournal.Variable] = "1";
        string[] play = mode switch
        {
            "monkey" => ["--monkey", "86400"],
            "trial" => ["--headless", "--autoplay", "--trial", "--races", "1000"],
            _ => ["--headless", "--autoplay", "--races", "1000"],
        };
        foreach (var arg in play.Concat(["--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", folder]))
            start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the game program");
    }

    /// <summary>A best with its ghost on scenery 0, as a finished time trial leaves them, so every life starts with time-trial files to keep.</summary>
    private static void SeedTimeTrial(string folder)
    {
        var world = new EngineWorld(new Logger(), PrefsStore.Open(Path.Combine(folder, PrefsStore.FileName)));
        var ghost = new GhostTrack { Seed = TimeTrialRun.SeedFor(0) };
        for (int i = 0; i * ghost.Interval <= SeededBest; i++)
            ghost.Add(new Vector3(0f, -i * 0.1f, i), Quaternion.Identity);
        world.Get<TimeTrialStore>().AddRun(0, SeededBest, [30f, 60f], ghost);
    }

    /// <summary>The stored state as a start-up reads it: "coins gems ownedSkins skinRecordHash", or null with the problem.</summary>
    private static string? ReadAsTheGameDoes(string folder, float bestBefore, out string? problem, out float best)
    {
        var log = new MemoryLogSink();
        var world = new EngineWorld(new Logger(log), PrefsStore.Open(Path.Combine(folder, PrefsStore.FileName)));
        world.Get<SaveDataStore>().Open(Path.Combine(folder, SaveDataStore.FileName));
        PrefsStore.Open(Path.Combine(folder, "settings.json"));
        problem = log.Count(LogLevel.Error) > 0 ? "a file does not parse: " + log.Lines[0].Text : null;
        var trialProblem = TimeTrialProblem(world.Get<TimeTrialStore>(), log, bestBefore, out best);
        problem ??= trialProblem;
        foreach (var aside in Directory.GetFiles(folder, "*.damaged-*")) File.Delete(aside);
        return SaveJournal.StateOf(world.Prefs);
    }

    /// <summary>
    /// Why the time-trial files are not what a finished run leaves (a lost best, one worse than <paramref name="bestBefore"/>,
    /// a ghost missing, damaged or of another run), or null; <paramref name="best"/> is the best on disk.
    /// </summary>
    private static string? TimeTrialProblem(TimeTrialStore trials, MemoryLogSink log, float bestBefore, out float best)
    {
        best = bestBefore;
        if (trials.Get(0)?.Best is not float stored) return "the seeded time-trial best is gone";
        best = stored;
        if (best > bestBefore) return $"the time-trial best got worse: {bestBefore} s, then {best} s";
        var ghost = trials.Ghost(0);
        if (log.Count(LogLevel.Error) > 0) return "a time-trial file does not parse: " + log.Lines[0].Text;
        if (ghost == null) return $"the best's ghost ({trials.GhostFileInUse(0)}) is missing";
        // the ghost is sampled from the start up to the finish: its length is the best's time, to one sample
        if (ghost.Duration > best + 0.01f || ghost.Duration < best - ghost.Interval - 0.01f)
            return $"the ghost ({ghost.Duration:F2} s) is not the best's run ({best:F2} s)";
        return null;
    }

    private static (int Coins, int Gems, int Owned) Parse(string state)
    {
        var parts = state.Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }
}
