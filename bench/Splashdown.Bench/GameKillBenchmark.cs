/*
 * Checks that the game's saved progress survives sudden process kills. The parent runs several
 * lanes in parallel, each starting a child game on its own folder, killing it after a random wait
 * and reading the files back. The child prints a marker line before and after each write of
 * changed state, and a journal in the parent turns those lines into the states the files may hold.
 * What is found on disk after one kill becomes the expected start of the next life, so rounds
 * within a lane must run in order. The exit code is 0 only if every planned kill happened and no
 * check failed.
 */
using System.Diagnostics;
using System.Globalization;
using Splashdown.Desktop;
using Splashdown.Desktop.Autoplay;
using Splashdown.Desktop.Testing;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Game;

namespace Splashdown.Bench;

/// <summary>
/// Kills the whole game 200 times at random moments, in four lanes of its own data folder each, restarting it every
/// time on the same folder: half the lives are
/// played by the autoplayer (menus, races, settlements, free packs), half by random presses (shop, pack purchases,
/// skin selections). The game reports each frame's state of coins, gems and skins just before the frame's write
/// and again once the write is done. After every kill the files must parse and hold exactly the last state whose
/// write was done, or the one being written at the kill: never an older balance, never skins without their price.
/// Child mode: `game-kill --child DIR MODE SEED`.
/// </summary>
public sealed class GameKillBenchmark : IBenchmark
{
    private const int DefaultKills = 200;
    private const int Lanes = 4;
    /// <summary>
    /// These markers are the protocol between child and parent. Writing and Started are followed by
    /// a state, cut off by the marker's length, while Written must be the whole line. Other output
    /// is ignored.
    /// </summary>
    private const string Writing = "@@writing ";
    private const string Written = "@@written";
    private const string Started = "@@started ";

    public string Name => "game-kill";

    public int Run(string[] args)
    {
        if (args.Length == 4 && args[0] == "--child")
            return RunChild(args[1], args[2], int.Parse(args[3], CultureInfo.InvariantCulture));
        int kills = args.Length == 2 && args[0] == "--kills" ? int.Parse(args[1], CultureInfo.InvariantCulture) : DefaultKills;
        var clock = Stopwatch.StartNew();
        var lanes = new Task<LaneResult>[Lanes];
        for (int lane = 0; lane < Lanes; lane++)
        {
            // The first lanes take the remainder: 10 kills are split 3, 3, 2, 2. The lane number
            // is copied because the tasks would otherwise all capture the one loop variable, which
            // keeps changing.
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
        Console.WriteLine($"elapsed: {clock.Elapsed.TotalSeconds:F1} s");
        // A child that stopped by itself is not counted as a kill, so it also makes the run fail.
        return total.Kills == kills && total.Violations == 0 && total.StartFailures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Each lane fills its own instance, and they are added up only after all lanes have ended, so
    /// no locking is needed.
    /// </summary>
    private sealed class LaneResult
    {
        public int Kills, Violations, StartFailures, Changes, Spends, Unlocks, Payouts;

        public void Add(LaneResult other)
        {
            Kills += other.Kills; Violations += other.Violations; StartFailures += other.StartFailures;
            Changes += other.Changes; Spends += other.Spends; Unlocks += other.Unlocks; Payouts += other.Payouts;
        }
    }

    private static LaneResult RunLane(int lane, int kills)
    {
        string folder = Directory.CreateTempSubdirectory("game-kill-").FullName;
        try
        {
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
        for (int round = 0; round < kills; round++)
        {
            string mode = round % 2 == 0 ? "autoplay" : "monkey";
            var journal = new Journal();
            // Every life gets a different seed while a lane has fewer than 1000 rounds: lane 2,
            // round 7 uses 2007.
            using var child = StartChild(folder, mode, lane * 1000 + round);
            child.OutputDataReceived += (_, e) => journal.Take(e.Data);
            // The child's errors are dropped but must still be read, or a full pipe could stall
            // it.
            child.ErrorDataReceived += (_, _) => { };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
            // The wait is 500 to 5999 ms, so a kill can fall into start-up as well as into play.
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
            lock (journal.Gate)
            {
                if (journal.StartedWith == null)
                {
                    // killed before it had started: the files must still be as the previous life left them
                    onDisk = ReadAsTheGameDoes(folder, out problem);
                    if (problem == null && expectedStart != null && onDisk != expectedStart)
                        problem = $"killed during start-up, yet the files changed from {expectedStart} to {onDisk}";
                }
                else
                {
                    // A differing start is only reported, not counted as a violation. The check
                    // below compares the files with what this life itself announced.
                    if (expectedStart != null && journal.StartedWith != expectedStart)
                        Console.Error.WriteLine($"round {round}: started from {journal.StartedWith}, the files held {expectedStart}");
                    onDisk = ReadAsTheGameDoes(folder, out problem);
                    // Between the two markers either state is valid, since the kill may have come
                    // before or after the write took effect. With Done at 100 coins and Pending at
                    // 40, both 100 and 40 pass and 70 does not. With nothing pending, only Done
                    // passes.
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
                // These compare the two ends of a life, not single changes: earning 50 coins and
                // spending 30 counts as a payout only. They show whether the run exercised
                // purchases and rewards at all.
                if (coins < beforeCoins || gems < beforeGems) result.Spends++;
                if (coins > beforeCoins) result.Payouts++;
                if (owned > beforeOwned) result.Unlocks++;
            }
            expectedStart = onDisk;
        }
        return result;
    }

    private static Process StartChild(string folder, string mode, int seed)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under the dotnet host the first argument must be the assembly to run. The benchmark's
        // own executable takes the sub-command directly.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(GameKillBenchmark).Assembly.Location);
        foreach (var arg in new[] { "game-kill", "--child", folder, mode, seed.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the game-kill child");
    }

    /// <summary>The stored state as a start-up reads it: "coins gems ownedSkins skinRecordHash", or null with the problem.</summary>
    private static string? ReadAsTheGameDoes(string folder, out string? problem)
    {
        // A fresh world with an in-memory log opens the files, and any error logged meanwhile
        // becomes the problem. The state is returned even then, so the next round still has
        // something to compare with.
        var log = new MemoryLogSink();
        var world = new EngineWorld(new Logger(log), PrefsStore.Open(Path.Combine(folder, PrefsStore.FileName)));
        world.Get<SaveDataStore>().Open(Path.Combine(folder, SaveDataStore.FileName));
        PrefsStore.Open(Path.Combine(folder, "settings.json"));
        problem = log.Count(LogLevel.Error) > 0 ? "a file does not parse: " + log.Lines[0].Text : null;
        // Files set aside as damaged are removed, so they do not pile up in the folder from round
        // to round.
        foreach (var aside in Directory.GetFiles(folder, "*.damaged-*")) File.Delete(aside);
        return StateOf(world.Prefs);
    }

    private static string StateOf(PrefsStore prefs)
    {
        // The skin record comes through the static GamePrefs, the other values from the store
        // passed in. Both must refer to the same store, or the state would mix two sources.
        var record = GamePrefs.GetObj<SkinData?>(SkinManager.skinDataKey, null);
        int owned = 0;
        if (record != null)
            foreach (var state in record.skinStates) if (!state.islock) owned++;
        string text = prefs.GetString(SkinManager.skinDataKey);
        // Hashes the stored text so that any change to the skin record shows, not just the number
        // of owned skins. The built-in string hash would not do: it differs between processes, and
        // parent and child compare these values.
        ulong hash = 14695981039346656037UL;
        foreach (char c in text) hash = (hash ^ c) * 1099511628211UL;
        // Parse relies on this order and on the single spaces.
        return string.Create(CultureInfo.InvariantCulture,
            $"{prefs.GetInt(MonenyManager.PlayPrefabs_Coin)} {prefs.GetInt(MonenyManager.PlayPrefabs_Gem)} {owned} {hash:x16}");
    }

    private static (int Coins, int Gems, int Owned) Parse(string state)
    {
        var parts = state.Split(' ');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    /// <summary>The game as the program runs it, headless and as fast as it goes, telling its state around each write.</summary>
    private static int RunChild(string folder, string mode, int seed)
    {
        var options = DesktopOptions.Parse(new[] { "--headless", "--seed", seed.ToString(CultureInfo.InvariantCulture) }, out _)!;
        var world = GameSetup.CreateWorld(options);
        // Held until the process ends. If a killed life left the folder locked, the next child
        // would return 2 here and count as a start failure.
        using var folderLock = DataFolderLock.TryTake(folder, out string? lockProblem);
        if (folderLock == null)
        {
            Console.Error.WriteLine(lockProblem); // a killed copy must never leave the folder locked
            return 2;
        }
        GameSetup.UseDataFolder(world, folder, options.Language, out var fileLog);
        // Taken once the data folder is in use and before the first frame, so it describes what
        // the files held at start-up.
        string last = StateOf(world.Prefs);
        Console.Out.WriteLine(Started + last);
        // after the save broadcast of the frame, before the world writes the frame's changes
        world.Get<ProgressSaver>();
        bool changed = false;
        world.FrameEnding += () =>
        {
            string now = StateOf(world.Prefs);
            if (now == last) return;
            last = now;
            changed = true;
            // Console output is flushed line by line, so the announcement has left the process
            // before the write starts. If it were buffered, a kill could lose it and the new state
            // on disk would look like a violation.
            Console.Out.WriteLine(Writing + now);
        };
        world.InputSource = mode == "monkey" ? new MonkeyInput(world, seed, 600, 1040) : new AutoPlayer(world, 1000, null, 600, 1040, seed);
        world.Scenes.Load(GameSetup.EntryScene);
        // Never ends by itself: the parent's kill is the normal way out. Written is printed only
        // after Frame has returned, and only if that frame announced a change.
        while (true)
        {
            world.Frame(1f / 60f);
            if (!changed) continue;
            changed = false;
            Console.Out.WriteLine(Written);
        }
    }
}
