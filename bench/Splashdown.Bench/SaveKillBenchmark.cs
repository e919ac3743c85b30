/*
 * Checks that saves survive a hard kill by playing two roles in one program. The parent runs
 * rounds against one temporary folder: it starts itself again as a child, waits for the child's
 * ready line, kills it after a random delay and reopens both stores to judge what is left. The
 * child saves a rising counter without end, and each new child resumes from the stored value, so
 * the counter links all rounds. The exit code is 0 only when every round ended in a kill and no
 * check failed.
 */
using System.Diagnostics;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Game;

namespace Splashdown.Bench;

/// <summary>
/// Kills a child process 50 times while it saves stored prefs and the save-data store in a tight loop, and after
/// each kill opens the files the way the game does at start: every restart must find a whole state, old or new,
/// with nothing unreadable and nothing kept aside. Child mode: `save-kill --child DIR`.
/// </summary>
public sealed class SaveKillBenchmark : IBenchmark
{
    private const int Kills = 50;
    private const int CopiesPerRecord = 2000; // tens of kilobytes per write, so kills often land mid-write
    private const string CounterKey = "Coin";
    private const string RecordKey = "SkinDatakey";
    /// <summary>
    /// The child prints this only after its first complete save, so the parent never kills before
    /// both stores have been written once.
    /// </summary>
    private const string ReadyLine = "saving";

    public string Name => "save-kill";

    public int Run(string[] args)
    {
        // Child mode does not return: RunChild loops until the parent kills the process.
        if (args.Length == 2 && args[0] == "--child") return RunChild(args[1]);

        string folder = Directory.CreateTempSubdirectory("save-kill-").FullName;
        try
        {
            return RunKills(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int RunKills(string folder)
    {
        // The fixed seed repeats the same delays on each run, but where in a write a kill lands
        // still depends on the machine's timing.
        var random = new Random(2024);
        var clock = Stopwatch.StartNew();
        int kills = 0, unreadable = 0, keptAside = 0, wentBack = 0, otherFailures = 0;
        long lastCounter = 0;
        for (int round = 0; round < Kills; round++)
        {
            using var child = StartChild(folder);
            // ReadLine blocks until the child has saved once; it gives null if the child exits
            // without printing, which the next check counts as a failure.
            string? first = child.StandardOutput.ReadLine();
            if (first != ReadyLine)
            {
                Console.Error.WriteLine($"round {round}: the child did not start saving (said '{first}', stderr: {child.StandardError.ReadToEnd()})");
                otherFailures++;
                child.WaitForExit();
                continue;
            }
            Thread.Sleep(random.Next(0, 200));
            // The child's loop has no exit, so a child that is already gone here must have failed;
            // that round counts as a failure, not a kill.
            if (child.HasExited)
            {
                Console.Error.WriteLine($"round {round}: the child stopped by itself (exit {child.ExitCode})");
                otherFailures++;
                continue;
            }
            child.Kill(entireProcessTree: true);
            // Kill only requests the end, so wait until the process is gone; otherwise the files
            // could be read while it still runs.
            child.WaitForExit();
            kills++;

            var state = ReadAsTheGameDoes(folder);
            if (state.Problem != null)
            {
                unreadable++;
                Console.Error.WriteLine($"round {round}: {state.Problem}");
            }
            // Files set aside are deleted after counting, because the folder is reused and they
            // would be counted again in every later round.
            if (Directory.GetFiles(folder, "*.damaged-*").Length > 0)
            {
                keptAside++;
                Console.Error.WriteLine($"round {round}: a file was kept aside");
                foreach (var aside in Directory.GetFiles(folder, "*.damaged-*")) File.Delete(aside);
            }
            if (state.Counter < lastCounter)
            {
                wentBack++;
                Console.Error.WriteLine($"round {round}: the counter went back from {lastCounter} to {state.Counter}");
            }
            // Keeps the highest counter seen. After 120, a round that reads 90 counts as going
            // back, and so does a following one at 110.
            lastCounter = Math.Max(lastCounter, state.Counter);
        }

        Console.WriteLine($"kills: {kills}");
        Console.WriteLine($"unreadable_after_kill: {unreadable}");
        Console.WriteLine($"kept_aside_after_kill: {keptAside}");
        Console.WriteLine($"counter_went_back: {wentBack}");
        Console.WriteLine($"saves_survived: {lastCounter}");
        Console.WriteLine($"elapsed: {clock.Elapsed.TotalSeconds:F1} s");
        // A round that ends early adds no kill, so anything short of 50 kills fails the run too.
        bool ok = kills == Kills && unreadable == 0 && keptAside == 0 && wentBack == 0 && otherFailures == 0;
        return ok ? 0 : 1;
    }

    private static Process StartChild(string folder)
    {
        string host = Environment.ProcessPath ?? "dotnet";
        // The parent needs the child's output for the ready line, and redirecting it requires
        // UseShellExecute to be off.
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Under `dotnet Splashdown.Bench.dll` the host needs the assembly again.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(SaveKillBenchmark).Assembly.Location);
        start.ArgumentList.Add("save-kill");
        start.ArgumentList.Add("--child");
        start.ArgumentList.Add(folder);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the save-kill child");
    }

    /// <summary>Opens both stores like the game's start-up, carries on from the saved counter and saves until killed.</summary>
    private static int RunChild(string folder)
    {
        var world = new EngineWorld(new Logger(), PrefsStore.Open(Path.Combine(folder, PrefsStore.FileName)));
        var saveData = world.Get<SaveDataStore>();
        saveData.Open(Path.Combine(folder, SaveDataStore.FileName));
        // The stores may differ by one save after a kill. With prefs at 41 and save data at 40 the
        // child resumes from 41 and writes 42 to both; a missing record counts as 0.
        long counter = Math.Max(GamePrefs.GetInt(CounterKey), saveData.Load<SaveKillSample?>(RecordKey, null)?.counter ?? 0);
        var sample = new SaveKillSample();
        bool announced = false;
        while (true)
        {
            counter++;
            Fill(sample, counter);
            // The order matters: the counter is set before SetObj writes the prefs file, so
            // counter and record land together, and the save data follows last. ReadAsTheGameDoes
            // relies on this order.
            GamePrefs.SetInt(CounterKey, (int)counter);
            GamePrefs.SetObj(RecordKey, sample); // also writes the prefs file
            SavedData.Save(RecordKey, sample);
            if (!announced)
            {
                Console.WriteLine(ReadyLine);
                // Flushed at once, since the parent is blocked waiting for this line.
                Console.Out.Flush();
                announced = true;
            }
        }
    }

    private static void Fill(SaveKillSample sample, long counter)
    {
        sample.counter = counter;
        sample.copies.Clear();
        for (int i = 0; i < CopiesPerRecord; i++) sample.copies.Add(counter);
    }

    /// <summary>
    /// Problem is null when the state is whole. Counter holds the prefs value in either case, so
    /// the check for going back also runs on rounds with a problem.
    /// </summary>
    private readonly record struct ReadState(long Counter, string? Problem);

    private static ReadState ReadAsTheGameDoes(string folder)
    {
        var log = new MemoryLogSink();
        var world = new EngineWorld(new Logger(log), PrefsStore.Open(Path.Combine(folder, PrefsStore.FileName)));
        world.Get<SaveDataStore>().Open(Path.Combine(folder, SaveDataStore.FileName));

        long prefsCounter = GamePrefs.GetInt(CounterKey);
        var prefsRecord = GamePrefs.GetObj<SaveKillSample?>(RecordKey, null);
        var savedRecord = SavedData.Load<SaveKillSample?>(RecordKey, null);
        // Errors logged while opening or loading come first, as they explain a missing or mixed
        // record better than the later checks would.
        if (log.Count(LogLevel.Error) > 0) return new ReadState(prefsCounter, "error on open: " + log.Lines[0].Text);
        if (prefsRecord == null || savedRecord == null) return new ReadState(prefsCounter, "a record is missing");
        if (!IsWhole(prefsRecord) || !IsWhole(savedRecord)) return new ReadState(prefsCounter, "a record mixes two saves");
        // Prefs are written first, then the save data: the save data is the same save or the one before.
        if (prefsRecord.counter != prefsCounter) return new ReadState(prefsCounter, $"prefs counter {prefsCounter} but prefs record {prefsRecord.counter}");
        // With prefs at 41, save data at 41 gives 0 and at 40 gives 1, a kill between the two
        // writes. Save data at 42 gives -1 and at 39 gives 2; both are reported.
        long behind = prefsCounter - savedRecord.counter;
        if (behind is not (0 or 1)) return new ReadState(prefsCounter, $"prefs at {prefsCounter} but save data at {savedRecord.counter}");
        return new ReadState(prefsCounter, null);
    }

    private static bool IsWhole(SaveKillSample sample)
    {
        // The count is checked first because a cut-off or empty list could still pass the
        // comparison below.
        if (sample.copies.Count != CopiesPerRecord) return false;
        foreach (long copy in sample.copies) if (copy != sample.counter) return false;
        return true;
    }
}
