/*
 * Runs TimeTrialStore against a temporary folder: one store writes, and another opened over the
 * same folder acts as the game after a restart. The records file names which of two slots holds a
 * scenery's ghost, and a new best writes its ghost to the other slot before the records change.
 * The tests stop or spoil that sequence at different points and check that a best is never paired
 * with another run's ghost. The log returned by Open tells whether reading went quietly.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Game.Tests.trial;

/// <summary>Records and ghosts on disk: what a restart reads back, and what happens to a file the game cannot read.</summary>
public sealed class TimeTrialStoreTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance a folder of its own, so tests running side by side do not
    /// read each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "splashdown-trial-" + Guid.NewGuid().ToString("N"));

    public TimeTrialStoreTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Each call builds a new world over the same folder, so whatever a second store knows has come
    /// from the disk.
    /// </summary>
    private (TimeTrialStore Store, MemoryLogSink Log) Open()
    {
        var log = new MemoryLogSink();
        var world = new EngineWorld(new Logger(log), PrefsStore.Open(Path.Combine(_folder, PrefsStore.FileName)));
        world.MakeCurrent();
        return (world.Get<TimeTrialStore>(), log);
    }

    /// <summary>
    /// A pose depends only on its sample's index, so ghosts of different lengths agree where they
    /// overlap and are told apart by Duration.
    /// </summary>
    private static GhostTrack Ghost(float seconds)
    {
        var ghost = new GhostTrack { Seed = 42 };
        // Sample zero is always added, and the last one falls at or just before the given length.
        for (int i = 0; i * ghost.Interval <= seconds; i++)
            ghost.Add(new Vector3(i * 0.7f, -i * 0.2f, i * 3.1f), Quaternion.CreateFromYawPitchRoll(i * 0.01f, 0.1f, -0.05f));
        return ghost;
    }

    [Fact]
    public void A_restart_reads_the_best_the_latest_twenty_and_the_best_runs_ghost()
    {
        var (store, _) = Open();
        Assert.True(store.AddRun(1, 61.5f, new[] { 20f, 41f, 55f }, Ghost(61.5f)));
        // With the first run this makes 22, two more than are kept. So 61.5 and 62 drop out of the
        // list and 63 to 82 remain, while the best stays 61.5.
        for (int i = 0; i < 21; i++)
            Assert.False(store.AddRun(1, 62f + i, new[] { 21f, 42f, 56f }, Ghost(62f)));

        var (again, log) = Open();
        var record = again.Get(1)!;
        Assert.Equal(61.5f, record.Best);
        Assert.Equal(new[] { 20f, 41f, 55f }, record.BestSplits);
        Assert.Equal(Enumerable.Range(2, 20).Select(i => 62f + i - 1), record.Recent);
        var ghost = again.Ghost(1)!;
        Assert.Equal(42, ghost.Seed);
        // Compared without tolerance: a ghost read from disk must pose exactly like the one in
        // memory.
        Assert.Equal(Ghost(61.5f).PoseAt(30.05f).Position, ghost.PoseAt(30.05f).Position);
        Assert.Null(again.Get(0));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_ninety_second_ghost_file_stays_under_32_KB()
    {
        Open().Store.AddRun(0, 90f, new[] { 30f, 60f, 80f }, Ghost(90f));
        // The lower bound of 1 rules out an empty file, which would otherwise pass as small
        // enough.
        Assert.InRange(new FileInfo(Path.Combine(_folder, TimeTrialStore.GhostFileName(0))).Length, 1, 32 * 1024 - 1);
    }

    /// <summary>
    /// The rows cover JSON cut short, an unknown version, a negative best, a wrong root, ghosts
    /// with a bad or missing header, and a ghost name that leads out of the folder.
    /// </summary>
    public static TheoryData<string, string> Unreadable() => new()
    {
        { TimeTrialStore.RecordsFileName, "{ \"version\": 1, \"sceneries\": { \"0\": { \"best\": 12" },
        { TimeTrialStore.RecordsFileName, "{ \"version\": 7, \"sceneries\": {} }" },
        { TimeTrialStore.RecordsFileName, "{ \"version\": 1, \"sceneries\": { \"0\": { \"best\": -3, \"recent\": [] } } }" },
        { TimeTrialStore.RecordsFileName, "[1, 2, 3]" },
        { TimeTrialStore.GhostFileName(0), "PK\u0003\u0004 not a ghost" },
        { TimeTrialStore.GhostFileName(0), "" },
        // an over-long 7-bit number where the ghost's version stands
        { TimeTrialStore.GhostFileName(0), "DSGH\u0080\u0080\u0080\u0080\u0080\u0080" },
        { TimeTrialStore.RecordsFileName, "{ \"version\": 1, \"sceneries\": { \"0\": { \"best\": 5, \"recent\": [5] } }, \"ghosts\": { \"0\": \"../prefs.json\" } }" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_kept_aside_with_one_line_and_the_game_goes_on(string file, string content)
    {
        // A good run is stored first, so only the file overwritten next is damaged and the other
        // one stays readable.
        Open().Store.AddRun(0, 50f, new[] { 10f, 20f, 30f }, Ghost(50f));
        File.WriteAllText(Path.Combine(_folder, file), content);

        var (store, log) = Open();
        bool records = file == TimeTrialStore.RecordsFileName;
        if (records) Assert.Null(store.Get(0));
        else Assert.Null(store.Ghost(0));
        Assert.Single(log.Lines);
        Assert.Single(Directory.GetFiles(_folder, file + ".damaged-*"));

        // the next run is stored readably; a lost best's ghost comes back only with the next best
        Assert.Equal(records, store.AddRun(0, 55f, new[] { 11f, 22f, 33f }, Ghost(55f)));
        var (reread, quiet) = Open();
        // With the records lost, 55 is the first known run and becomes the best with its ghost.
        // With only the ghost lost, 50 still stands, 55 does not beat it, and the ghost stays
        // missing.
        Assert.Equal(records ? 55f : 50f, reread.Get(0)!.Best);
        Assert.Equal(records, reread.Ghost(0) != null);
        // The damaged file has been moved out of the way, so the next start does not report it
        // again.
        Assert.Empty(quiet.Lines);
    }

    [Fact]
    public void Records_and_ghost_written_by_a_text_editor_with_a_byte_order_mark_are_read()
    {
        Open().Store.AddRun(0, 50f, new[] { 10f, 20f, 30f }, Ghost(50f));
        var path = Path.Combine(_folder, TimeTrialStore.RecordsFileName);
        File.WriteAllBytes(path, [.. System.Text.Encoding.UTF8.GetPreamble(), .. File.ReadAllBytes(path)]);

        var (store, log) = Open();
        Assert.Equal(50f, store.Get(0)!.Best);
        Assert.NotNull(store.Ghost(0));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_kill_between_the_new_ghost_and_the_records_leaves_the_old_best_with_its_own_ghost()
    {
        var (store, _) = Open();
        store.AddRun(0, 50f, new[] { 10f, 20f, 30f }, Ghost(50f));
        var records = Path.Combine(_folder, TimeTrialStore.RecordsFileName);
        // These bytes still name the first slot; writing them back later undoes the last step of
        // the second run.
        var before = File.ReadAllBytes(records);
        Assert.True(store.AddRun(0, 40f, new[] { 9f, 18f, 27f }, Ghost(40f)));
        Assert.NotEqual(TimeTrialStore.GhostFileName(0), store.GhostFileInUse(0));
        // as if killed before the records' write: the old records, and the old ghost still in the slot they name
        File.WriteAllBytes(records, before);
        // The completed second run has already removed this slot, so its ghost is written anew.
        // The writer must be closed before the store opens the file.
        using (var writer = new BinaryWriter(File.Create(Path.Combine(_folder, TimeTrialStore.GhostFileName(0)))))
            Ghost(50f).WriteTo(writer);

        var (reread, log) = Open();
        Assert.Equal(50f, reread.Get(0)!.Best);
        Assert.Equal(TimeTrialStore.GhostFileName(0), reread.GhostFileInUse(0));
        Assert.Equal(Ghost(50f).Duration, reread.Ghost(0)!.Duration);
        Assert.Empty(log.Lines);

        // after the records' write the new slot is the one read, and the old slot is gone
        Assert.True(reread.AddRun(0, 40f, new[] { 9f, 18f, 27f }, Ghost(40f)));
        var (last, _) = Open();
        Assert.Equal(Ghost(40f).Duration, last.Ghost(0)!.Duration);
        // The 40 s ghost has taken the other slot and the 50 s one was removed, so a single file
        // is left.
        Assert.Single(Directory.GetFiles(_folder, "ghost-*"));
    }

    [Fact]
    public void A_new_best_whose_ghost_the_disk_refuses_names_no_ghost_rather_than_the_old_one()
    {
        var (store, _) = Open();
        store.AddRun(0, 50f, new[] { 10f, 20f, 30f }, Ghost(50f));
        // a folder where the other slot's file would go
        Directory.CreateDirectory(Path.Combine(_folder, TimeTrialStore.OtherGhostFileName(0)));

        // The time counts as a new best even though its ghost cannot be saved.
        Assert.True(store.AddRun(0, 40f, new[] { 9f, 18f, 27f }, Ghost(40f)));

        var (reread, _) = Open();
        Assert.Equal(40f, reread.Get(0)!.Best);
        // Naming the old slot would set the 50 s ghost against a best of 40 s.
        Assert.Null(reread.GhostFileInUse(0));
        Assert.Null(reread.Ghost(0));
    }

    [Fact]
    public void A_ghost_cut_short_is_refused()
    {
        var bytes = new MemoryStream();
        Ghost(10f).WriteTo(new BinaryWriter(bytes));
        // Only the last five bytes go, so the start of the ghost is intact and the loss shows only
        // further on. Assert.Throws wants this exact type, so a bare EndOfStreamException would
        // fail.
        var cut = bytes.ToArray()[..^5];
        Assert.Throws<InvalidDataException>(() => GhostTrack.ReadFrom(new BinaryReader(new MemoryStream(cut))));
    }
}
