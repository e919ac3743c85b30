/*
 * Covers the whole way of a ghost file: built or exported, imported through GhostLibrary, then
 * ridden by the rival in a time trial. The first test feeds Import one bad file after another and
 * checks the log, the notices and the data folder after each. The second plays a full game run,
 * exports its best, and imports the copy into a second run with another data folder. Files pass
 * between the two through a temporary folder that belongs to neither game.
 */
using System.Numerics;
using System.Security.Cryptography;
using Splashdown.Content.Languages;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.InputSystem;
using Splashdown.Game.Tests.EndToEnd;

namespace Splashdown.Game.Tests.trial;

/// <summary>Best runs as files: exported from one data folder, raced from another, and every kind of bad file refused whole.</summary>
public sealed class GhostFileTests : IDisposable
{
    /// <summary>
    /// The Guid gives each test its own folder, so tests running side by side can't overwrite or
    /// delete one another's files.
    /// </summary>
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "splashdown-ghostfiles-" + Guid.NewGuid().ToString("N"));

    public GhostFileTests() => Directory.CreateDirectory(_outside);

    public void Dispose() => Directory.Delete(_outside, true);

    private static LoadGameState Level => GameManager.Instance.StageManager!.GetStage<LoadGameState>()!;

    /// <summary>
    /// Looked up afresh on each use, because a new trial brings a new run. Valid only while a time
    /// trial's stage is loaded.
    /// </summary>
    private static TimeTrialRun Trial => ((TimeTrialFlow)Level.Rules!).Run;

    private static GhostTrack Poses(float seconds)
    {
        // The seed is scenery 0's, whatever scenery the file around the poses claims.
        var poses = new GhostTrack { Seed = TimeTrialRun.SeedFor(0) };
        // The small margin keeps the last pose when i * Interval rounds to just above the wanted
        // length.
        for (int i = 0; i * poses.Interval <= seconds + 1e-4f; i++)
            poses.Add(new Vector3(i * 0.5f, -i * 0.3f, i * 2f), Quaternion.CreateFromYawPitchRoll(i * 0.01f, 0.1f, 0f));
        return poses;
    }

    /// <summary>
    /// The defaults agree with one another (30 s of poses, a time of 30 s, the track predicted for
    /// the scenery), so a case can spoil one thing at a time. The name hides System.IO.File, which
    /// is why that is written out in full in this class.
    /// </summary>
    private static byte[] File(int scenery = 0, ulong? track = null, float time = 30f, string name = "Anna", GhostTrack? poses = null) =>
        new GhostFile { Scenery = scenery, Track = track ?? TrialTrack.Predict(scenery), Time = time, Name = name, Poses = poses ?? Poses(30f) }.ToBytes();

    /// <summary>A file whose body was changed by someone who knew to write a fresh checksum after it.</summary>
    private static byte[] Resealed(byte[] file, Func<byte[], byte[]> change)
    {
        // The last 32 bytes are the SHA-256 checksum. Slicing an array copies it, so a change may
        // write into the body in place and leave the caller's file as it was.
        var body = change(file[..^32]);
        return [.. body, .. SHA256.HashData(body)];
    }

    /// <summary>The poses' sample count, where the body puts it, replaced by another (7-bit encoded as written).</summary>
    private static byte[] WithPoseCount(byte[] body, int count)
    {
        // magic, version, scenery, track, three skins, time, then the name and the poses' own header before the count
        int name = 8 + 2 + 4 + 8 + 12 + 4;
        // The name starts at byte 38 with a two-byte length. For "Anna" the poses start at 38 + 2
        // + 4 = 44, and their count lies at 44 + 13 = 57.
        int poses = name + 2 + BitConverter.ToUInt16(body, name);
        int at = poses + 4 + 1 + 4 + 4;
        var encoded = new MemoryStream();
        new BinaryWriter(encoded).Write7BitEncodedInt(count);
        // A set high bit means another byte follows, so a count below 128 takes one byte and 2000
        // takes two. The old and new counts may differ in length, so the rest of the body is
        // joined on behind.
        int old = 1;
        while ((body[at + old - 1] & 0x80) != 0) old++;
        return [.. body[..at], .. encoded.ToArray(), .. body[(at + old)..]];
    }

    [Fact]
    public void A_refused_file_costs_one_line_and_one_notice_and_changes_nothing()
    {
        using var run = new GameRun(seed: 3, firstPackGiven: true);
        run.ReachTheStartPage();
        var library = run.World.Get<GhostLibrary>();
        var notices = new List<string>();
        run.World.Get<PlayerNotices>().Shown += notices.Add;
        var good = File();
        // A fixed seed gives the same 4000 bytes on every run, so a failure can be repeated.
        var rng = new Random(7);
        var random = new byte[4000];
        rng.NextBytes(random);

        // Resealed cases carry a matching checksum, so they reach the checks on the contents
        // themselves. Byte 8 is the version's first byte, right after the magic. The cut at 42
        // falls two letters into the name, whose text starts at byte 40.
        var cases = new (string What, byte[] Bytes, GhostRefusal Reason)[]
        {
            ("another track of the scenery", File(track: TrialTrack.Predict(0) ^ 1), GhostRefusal.OtherTrack),
            ("a scenery this game does not have", File(scenery: 999, track: 1), GhostRefusal.OtherTrack),
            ("scenery 0's track claimed for scenery 1", File(scenery: 1, track: TrialTrack.Predict(0)), GhostRefusal.OtherTrack),
            ("a newer version", Resealed(good, b => { b[8] = 2; return b; }), GhostRefusal.NewerVersion),
            ("version 0", Resealed(good, b => { b[8] = 0; return b; }), GhostRefusal.Damaged),
            ("bad magic", [(byte)'X', .. good[1..]], GhostRefusal.NotAGhost),
            ("an empty file", [], GhostRefusal.NotAGhost),
            ("cut in the magic", good[..5], GhostRefusal.NotAGhost),
            ("cut after the version", good[..10], GhostRefusal.Damaged),
            ("cut in the name", good[..42], GhostRefusal.Damaged),
            ("cut in the poses", good[..(good.Length / 2)], GhostRefusal.Damaged),
            ("cut by one byte", good[..^1], GhostRefusal.Damaged),
            ("one pose byte flipped", Flipped(good, good.Length - 100), GhostRefusal.Damaged),
            ("over 64 KB", [.. good, .. new byte[GhostFile.MaxBytes]], GhostRefusal.TooLarge),
            ("a billion poses claimed", Resealed(good, b => WithPoseCount(b, 1_000_000_000)), GhostRefusal.Damaged),
            ("more poses claimed than are there", Resealed(good, b => WithPoseCount(b, 2000)), GhostRefusal.Damaged),
            ("a negative time", File(time: -30f), GhostRefusal.Damaged),
            ("a time that is not a number", File(time: float.NaN), GhostRefusal.Damaged),
            ("a time far from its poses", File(time: 90f), GhostRefusal.Damaged),
            ("a 10-MB name", File(name: new string('a', 10 * 1024 * 1024)), GhostRefusal.TooLarge),
            ("a name past the limit", File(name: new string('a', GhostName.MaxLength + 1)), GhostRefusal.Damaged),
            ("a name with a control character", File(name: "An\u0007na"), GhostRefusal.Damaged),
            ("a name that turns the text round", File(name: "\u202Eanna"), GhostRefusal.Damaged),
            ("a blank name", File(name: "   "), GhostRefusal.Damaged),
            ("a place far off any track", File(poses: Far()), GhostRefusal.Damaged),
            ("random bytes", random, GhostRefusal.NotAGhost),
            ("random bytes behind a good header, freshly sealed", Resealed([.. good[..10], .. random], b => b), GhostRefusal.Damaged),
        };

        var english = EnglishCaptions.Build();
        var folder = Path.GetDirectoryName(run.PrefsPath)!;
        var before = Directory.GetFiles(folder).ToDictionary(f => f, System.IO.File.ReadAllBytes);
        foreach (var (what, bytes, reason) in cases)
        {
            var path = Path.Combine(_outside, "friend" + GhostFile.Extension);
            System.IO.File.WriteAllBytes(path, bytes);
            int warnings = run.Log.Count(LogLevel.Warning);
            // Cleared for each case, so the comparison with a one-item list below proves exactly
            // one notice.
            notices.Clear();

            Assert.False(library.Import(path), what);
            // The refusal is already decided here. The extra frame lets a second warning or notice
            // that came late be counted too.
            run.Frame();

            // Assert.True is used for its message, which names the case and lists the warnings it
            // added.
            Assert.True(warnings + 1 == run.Log.Count(LogLevel.Warning), $"{what}: {string.Join(" | ", run.Log.Texts(LogLevel.Warning).Skip(warnings))}");
            Assert.Contains(path, run.Log.Texts(LogLevel.Warning).Last());
            Assert.Equal([GhostLibrary.RefusalTexts[reason]], notices);
            // The notice must also be a known English caption, not just the right text.
            Assert.NotNull(english.Find(notices[0]));
            Assert.Equal(bytes, System.IO.File.ReadAllBytes(path));
        }
        // GetFiles doesn't look into subfolders, so the ghosts folder needs this check of its own.
        Assert.False(Directory.Exists(library.Folder), "a refused file left a ghosts folder behind");
        Assert.Null(library.RivalFile(0));
        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(before.Keys.Order(), Directory.GetFiles(folder).Order());

        // and a file that is no file at all
        Assert.False(library.Import(Path.Combine(_outside, "missing" + GhostFile.Extension)));
        // The last case's notice is still in the list, so only the newest is looked at. No frame
        // runs in between, so Import itself must raise it.
        Assert.Equal(GhostLibrary.RefusalTexts[GhostRefusal.Unreadable], notices[^1]);
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // Flips a single bit and leaves the old checksum in place, so the two no longer match.
        copy[at] ^= 0x10;
        return copy;
    }

    private static GhostTrack Far()
    {
        var poses = Poses(30f);
        var far = new GhostTrack { Seed = poses.Seed };
        // Only the eleventh pose lies far out, at z = 10,000,000. The count is that of Poses(30f),
        // so the length still fits the file's 30 s and the distance alone is wrong.
        for (int i = 0; i < poses.Count; i++) far.Add(new Vector3(0f, 0f, i == 10 ? 1e7f : i), Quaternion.Identity);
        return far;
    }

    [Fact]
    public void An_exported_best_imported_into_a_fresh_data_folder_races_the_same_poses_beside_the_own_ghost()
    {
        string exported;
        GhostTrack own;
        float best;
        using (var home = new GameRun(seed: 3, firstPackGiven: true))
        {
            home.ReachTheStartPage();
            home.StartTimeTrial();
            // Ties Predict, which the hand-built files rely on, to the track the level really
            // builds.
            Assert.Equal(TrialTrack.Predict(0), TrialTrack.Of(Level.Race!.Path, TimeTrialRun.SeedFor(0)));
            var result = home.FinishTimeTrial();
            home.Run(1f);
            own = home.World.Get<TimeTrialStore>().Ghost(0)!;
            best = home.World.Get<TimeTrialStore>().Get(0)!.Best!.Value;

            home.Tap(() => result.recordsButton, "the records button");
            home.Frame();
            var records = home.Shown<RecordsPanel>()!;
            home.Tap(() => records.filesButton, "the ghost files");
            var card = records.filesCard!;
            Assert.Equal(Path.Combine(Path.GetDirectoryName(home.PrefsPath)!, GhostLibrary.FolderName), card.pathText!.Text);
            Assert.True(card.emptyText!.SceneObject.ActiveSelf, "an empty folder says so");

            // the name is typed: a bell and characters past the limit do not go in, Backspace takes the last one out
            home.Tap(() => card.nameField!.GetComponent<Engine.UI.Button>(), "the name field");
            Assert.True(card.nameField!.Editing);
            home.Input.Type("Ann\u0007a/../the");
            home.Frame();
            home.Input.Type(" quick brown fox");
            home.Frame();
            // The bell is dropped, leaving 11 characters, and only " quic" of the second text
            // fits: 16 in all.
            Assert.Equal("Anna/../the quic", card.nameField.Text);
            home.Input.TapKey(Key.Backspace);
            home.Frame();
            home.Input.TapKey(Key.Escape);
            home.Frame();
            Assert.False(card.nameField.Editing);
            // Esc ended the typing only: the page is still there
            Assert.NotNull(home.Shown<RecordsPanel>());
            home.Tap(() => card.exportButton, "export");

            exported = card.pathText!.Text;
            Assert.Equal(GhostFilesCard.ExportedCaption, card.pathCaption!.Text);
            // The file name keeps only the letters of "Anna/../the qui", so typed slashes and dots
            // can't lead out of the folder. The colon of the time becomes an m.
            Assert.Equal(Path.Combine(home.World.Get<GhostLibrary>().Folder!, $"0-Annathequi-{TrialClock.FormatTime(best).Replace(':', 'm')}{GhostFile.Extension}"), exported);
            Assert.True(new FileInfo(exported).Length <= GhostFile.MaxBytes);
            Assert.Single(card.rows, r => r.SceneObject.ActiveSelf);
            // Copied out before this run is disposed, so the second half doesn't depend on its
            // data folder.
            System.IO.File.Copy(exported, Path.Combine(_outside, "from a friend" + GhostFile.Extension));
        }

        using var away = new GameRun(seed: 11, firstPackGiven: true);
        away.ReachTheStartPage();
        var dropped = Path.Combine(_outside, "from a friend" + GhostFile.Extension);
        // what a file dropped on the window or given with --ghost goes through
        away.World.Get<GhostLibrary>().ImportWhenReady(dropped);
        var library = away.World.Get<GhostLibrary>();
        // Read without running a frame: with the start page reached, the import must be done when
        // the call returns.
        var held = library.Held().Single();
        Assert.Equal(library.RivalFile(0), held.FileName);
        Assert.Equal(System.IO.File.ReadAllBytes(dropped), System.IO.File.ReadAllBytes(Path.Combine(library.Folder!, held.FileName)));

        for (int trial = 0; trial < 2; trial++)
        {
            away.StartTimeTrial();
            var rival = Trial.rival!;
            Assert.True(rival.SceneObject.ActiveSelf);
            // The label shows the name as typed, slashes included, so it comes from inside the
            // file and not from the file name.
            Assert.Equal($"Anna/../the qui  {TrialClock.FormatTime(best)}", Trial.rival!.label!.Text);
            // the own ghost rides in the second trial, after a best of this folder's own
            Assert.Equal(trial == 1, Trial.ghostRider!.SceneObject.ActiveSelf);
            int compared = 0;
            away.FinishTimeTrial(() =>
            {
                // Frames before the clock runs, or after the recorded poses end, have nothing to
                // be compared with.
                if (!Trial.Clock.Running || Trial.Clock.Elapsed > own.Duration) return;
                var (position, _) = own.PoseAt(Trial.Clock.Elapsed);
                Assert.True(Vector3.Distance(position, rival.Transform.Position) < 1e-3f, $"at {Trial.Clock.Elapsed:0.00} s");
                compared++;
            });
            // The callback can return early, so without this count the test could pass having
            // compared nothing.
            Assert.True(compared > 100, $"{compared} frames compared");
            away.Run(1f);
            away.Tap(() => away.Shown<TimeTrialResultPanel>()?.backButton, "back to the menu");
            away.ReachTheStartPage();
        }
    }
}
