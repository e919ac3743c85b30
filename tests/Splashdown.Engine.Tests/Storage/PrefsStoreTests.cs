/*
 * Exercises the preferences file end to end: values are set on one store, saved, then read through
 * a second store opened on the same path, so the asserts see what reached the disk. Further tests
 * cover damaged files, floats that cannot be stored, writes that fail and saves requested inside a
 * frame. Each test works in its own temporary folder, and the world and captured log lines come
 * from the base fixture. Changes are expected on disk only after a save.
 */
using System.Text;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Engine.Tests.Storage;

public sealed class PrefsStoreTests : EngineTest, IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test, so the folder starts empty. Tests that list its files
    /// depend on that.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-test-").FullName;

    private string PrefsPath => Path.Combine(_folder, PrefsStore.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_of_each_kind_survive_a_save_and_reopen()
    {
        var store = PrefsStore.Open(PrefsPath);
        store.SetInt("coins", -42);
        store.SetFloat("volume", 0.75f);
        // Non-ASCII letters, quotes and a newline exercise both the encoding and the escaping.
        store.SetString("name", "水滑梯 \"one\"\n");
        store.Save();

        var reopened = PrefsStore.Open(PrefsPath);

        Assert.Equal(-42, reopened.GetInt("coins"));
        Assert.Equal(0.75f, reopened.GetFloat("volume"));
        Assert.Equal("水滑梯 \"one\"\n", reopened.GetString("name"));
        Assert.Equal(7, reopened.GetInt("missing", 7));
        // Reading a missing key with a default must not be logged as a problem.
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void Keys_can_be_tested_deleted_one_by_one_or_all_at_once()
    {
        var store = PrefsStore.Open(PrefsPath);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.SetFloat("c", 2f);

        store.DeleteKey("a");
        store.SetInt("b", 5); // a key holds one value of one kind
        store.Save();
        var reopened = PrefsStore.Open(PrefsPath);

        Assert.False(reopened.HasKey("a"));
        Assert.True(reopened.HasKey("b") && reopened.HasKey("c"));
        Assert.Equal(5, reopened.GetInt("b"));
        // Setting the int displaced the string stored under "b", so the string read gives the
        // default.
        Assert.Equal("", reopened.GetString("b"));

        reopened.DeleteAll();
        reopened.Save();
        Assert.False(PrefsStore.Open(PrefsPath).HasKey("c"));
    }

    [Fact]
    public void Saving_replaces_the_file_whole_and_leaves_no_temporary_behind()
    {
        var store = PrefsStore.Open(PrefsPath);
        store.SetInt("a", 1);
        store.Save();
        // The next save has to cope with a stale temporary file at this path and must not leave it
        // in the folder.
        File.WriteAllText(PrefsPath + ".tmp", "{\"ints\":{\"a\":"); // left by a crash mid-write
        store.SetInt("a", 2);
        store.Save();

        Assert.Equal(new[] { PrefsPath }, Directory.GetFiles(_folder));
        Assert.Equal(2, PrefsStore.Open(PrefsPath).GetInt("a"));
    }

    [Fact]
    public void The_facade_reaches_the_current_world_store()
    {
        // The store has to be installed before the facade is used, so that its writes land in this
        // test's folder.
        World.UsePrefs(PrefsStore.Open(PrefsPath));
        StoredPrefs.SetInt("runs", 3);
        StoredPrefs.Save();
        Assert.Equal(3, PrefsStore.Open(PrefsPath).GetInt("runs"));
        Assert.True(StoredPrefs.HasKey("runs"));
    }

    /// <summary>
    /// Several rows hold a readable "coins" beside the damage, because one bad part must reject the
    /// whole file instead of leaving half the values loaded. The limits are those of the types:
    /// 99999999999 exceeds an int's 2147483647, and -3.5e38 lies just past a float's lowest value
    /// of about -3.4e38.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "random bytes", RandomBytes() },
        { "empty", Array.Empty<byte>() },
        { "half-written JSON", Encoding.UTF8.GetBytes("{\"version\":1,\"ints\":{\"coins\":12") },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "wrong value kind", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":\"twelve\"}}") },
        { "number too large", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":99999999999}}") },
        { "section of the wrong shape", Encoding.UTF8.GetBytes("{\"floats\":[0.5]}") },
        // numbers a float cannot hold come back as infinity, which no later save could write
        { "float beyond range", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":3},\"floats\":{\"x\":1e400}}") },
        { "float below range", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":3},\"floats\":{\"x\":-3.5e38}}") },
        { "volume of 1e39", Encoding.UTF8.GetBytes("{\"ints\":{\"coins\":3},\"floats\":{\"volume\":1e39}}") },
    };

    private static byte[] RandomBytes()
    {
        var bytes = new byte[512];
        // The fixed seed keeps the bytes the same for a given runtime, so a failure can be
        // repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_logged_once_and_the_store_starts_from_defaults(string kind, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);

        var store = PrefsStore.Open(PrefsPath);

        Assert.False(store.HasKey("coins"), kind);
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
        // The damaged file is moved, not copied: its old path is free, its bytes are unchanged
        // under another name in the same folder, and the log entry names that new path.
        Assert.False(File.Exists(PrefsPath));
        var aside = Assert.Single(Directory.GetFiles(_folder));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(aside, LogLines.Lines[0].Text);

        // The store must stay usable after the fallback and be able to write a good file at the
        // freed path.
        store.SetInt("coins", 1);
        store.Save();
        Assert.Equal(1, PrefsStore.Open(PrefsPath).GetInt("coins"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_cannot_be_stored_is_refused_so_saving_still_works(float value)
    {
        var store = PrefsStore.Open(PrefsPath);
        store.SetFloat("speed", 1.5f);
        // The refused value leaves the earlier 1.5 in place and costs one error; the int set next
        // must still be saved.
        store.SetFloat("speed", value);
        store.SetInt("coins", 3);
        store.Save();

        var reopened = PrefsStore.Open(PrefsPath);
        Assert.Equal(1.5f, reopened.GetFloat("speed"));
        Assert.Equal(3, reopened.GetInt("coins"));
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void A_refused_write_never_throws_warns_once_keeps_the_old_file_and_succeeds_on_the_next_save()
    {
        var store = PrefsStore.Open(PrefsPath);
        store.SetInt("coins", 1);
        store.Save();
        File.Move(PrefsPath, PrefsPath + ".real");
        // A directory under the file's name makes the final replacement fail, while the good file
        // waits under ".real" to be checked.
        Directory.CreateDirectory(PrefsPath); // a folder where the file should be

        store.SetInt("coins", 2);
        store.Save();
        store.SetInt("coins", 3);
        store.Save();

        // Two saves failed, but only the first one warns.
        Assert.Single(LogLines.Texts(LogLevel.Warning));
        Assert.True(World.Get<SaveHealth>().CannotSave);
        Assert.Equal(1, PrefsStore.Open(PrefsPath + ".real").GetInt("coins"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));

        Directory.Delete(PrefsPath);
        // Nothing was set since the failures, so the 3 read back shows that the store kept its
        // unsaved change. The successful write also clears the health flag.
        store.Save();
        Assert.False(World.Get<SaveHealth>().CannotSave);
        Assert.Equal(3, PrefsStore.Open(PrefsPath).GetInt("coins"));
    }

    [Fact]
    public void Inside_a_frame_saves_wait_for_its_end_and_then_every_change_of_the_frame_is_written()
    {
        World.UsePrefs(PrefsStore.Open(PrefsPath));
        // Starts at -1 so that the later check for 0 proves both that the handler ran and that no
        // file existed right after the save call.
        int midFrame = -1;
        World.FrameEnding += () =>
        {
            StoredPrefs.SetInt("coins", 5);
            StoredPrefs.Save();
            midFrame = File.Exists(PrefsPath) ? 1 : 0;
            StoredPrefs.SetInt("gems", 2); // after the save call, still part of the frame's write
        };

        Tick();

        Assert.Equal(0, midFrame);
        var stored = PrefsStore.Open(PrefsPath);
        // Gems was set after the save call, so finding it shows that the file is written from the
        // values at the frame's end.
        Assert.Equal((5, 2), (stored.GetInt("coins"), stored.GetInt("gems")));
    }
}
