/*
 * Exercises a store of typed values by key, in which a save or delete reaches the file without a
 * separate commit: a second store opened on the same path must see it. Until a store is opened on
 * a path it keeps its values in memory only. The remaining tests cover damaged files, reads as
 * another type, numbers JSON cannot hold and a path that cannot be written. Log lines and save
 * health come from the base fixture and its world, and each test has its own temporary folder.
 */
using System.Text;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Engine.Tests.Storage;

public sealed class SaveDataStoreTests : EngineTest, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("savedata-test-").FullName;

    private string SavePath => Path.Combine(_folder, SaveDataStore.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Mixes public fields, a list and a property so that one round trip covers each kind of
    /// member.
    /// </summary>
    private sealed class Record
    {
        public int count;
        public List<string> names = new();
        public bool Flag { get; set; }
    }

    /// <summary>
    /// Opening is a separate step after construction, and it is what ties the store to a file and
    /// loads its content.
    /// </summary>
    private static SaveDataStore OpenAt(string path)
    {
        var store = new SaveDataStore();
        store.Open(path);
        return store;
    }

    [Fact]
    public void Typed_values_survive_a_reopen_and_keys_can_be_tested_and_deleted()
    {
        var store = OpenAt(SavePath);
        store.Save("coins", -42);
        store.Save("volume", 0.75f);
        store.Save("name", "水滑梯 \"one\"\n");
        store.Save("record", new Record { count = 3, names = { "mat", "glider" }, Flag = true });
        store.Save("gone", true);
        store.Delete("gone");
        // Reopening must ignore this fragment: the values come from the real file and nothing is
        // logged.
        File.WriteAllText(SavePath + ".tmp", "{\"values\":{"); // left by a kill mid-write

        var reopened = OpenAt(SavePath);

        Assert.Equal(-42, reopened.Load("coins", 0));
        Assert.Equal(0.75f, reopened.Load("volume", 0f));
        Assert.Equal("水滑梯 \"one\"\n", reopened.Load("name", ""));
        // A null default tells a record that failed to load apart from one that loaded with empty
        // members.
        var record = reopened.Load<Record?>("record", null);
        Assert.NotNull(record);
        Assert.Equal((3, true), (record.count, record.Flag));
        Assert.Equal(new[] { "mat", "glider" }, record.names);
        Assert.True(reopened.KeyExists("coins"));
        Assert.False(reopened.KeyExists("gone"));
        Assert.Equal(7, reopened.Load("missing", 7));
        Assert.Empty(LogLines.Lines);
    }

    [Fact]
    public void The_facade_reaches_the_current_world_store_which_stays_in_memory_until_opened()
    {
        SavedData.Save("runs", 3);

        Assert.True(SavedData.KeyExists("runs"));
        Assert.Equal(3, World.Get<SaveDataStore>().Load("runs", 0));
        // The save above succeeded although no path is set, so the value can only be in memory.
        Assert.Null(World.Get<SaveDataStore>().FilePath);
        Assert.Empty(Directory.GetFiles(_folder));
    }

    /// <summary>
    /// Rows with "coins":12 are readable up to the damage, yet the key must be gone afterwards,
    /// since a bad file is rejected whole. The last row hides its number inside a nested array, so
    /// the range check has to reach below the top level; -3.5e38 is just past a float's lowest
    /// value.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "random bytes", RandomBytes() },
        { "empty", Array.Empty<byte>() },
        { "truncated", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"coins\":12") },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "values of the wrong shape", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":[12]}") },
        { "a number beyond range", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"coins\":12,\"speed\":1e400}}") },
        { "a nested number below range", Encoding.UTF8.GetBytes("{\"version\":1,\"values\":{\"coins\":12,\"rec\":{\"v\":[1,-3.5e38]}}}") },
    };

    private static byte[] RandomBytes()
    {
        var bytes = new byte[512];
        new Random(11).NextBytes(bytes);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_logged_once_and_the_store_starts_empty(string kind, byte[] content)
    {
        File.WriteAllBytes(SavePath, content);

        var store = OpenAt(SavePath);

        Assert.False(store.KeyExists("coins"), kind);
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
        // A single file that is not at the save path means the damaged one was moved aside, not
        // copied.
        var aside = Assert.Single(Directory.GetFiles(_folder));
        Assert.NotEqual(SavePath, aside);
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(aside, LogLines.Lines[0].Text);

        // Saving has to work again at once, writing a fresh file at the freed path.
        store.Save("coins", 1);
        Assert.Equal(1, OpenAt(SavePath).Load("coins", 0));
    }

    [Theory]
    [InlineData("an int read as text", "int", "text")]
    [InlineData("text read as an int", "text", "int")]
    [InlineData("a fraction read as an int", "fraction", "int")]
    [InlineData("a record read as an int", "record", "int")]
    [InlineData("an int read as a record", "int", "record")]
    [InlineData("a list read as a record", "list", "record")]
    public void A_value_of_another_type_reads_as_the_default_with_one_error(string kind, string stored, string readAs)
    {
        var store = OpenAt(SavePath);
        // Held as object so that one save call serves ints, text, fractions, records and lists.
        object value = stored switch
        {
            "int" => 12,
            "text" => "twelve",
            "fraction" => 1.5,
            "record" => new Record { count = 1 },
            _ => new List<int> { 1, 2 },
        };
        store.Save<object>("key", value);

        // The defaults -1, "fallback" and null differ from anything stored above, so getting one
        // back proves that the read fell back and did not convert the value: 1.5, for example,
        // must not be read as 1.
        bool fellBack = readAs switch
        {
            "int" => store.Load("key", -1) == -1,
            "text" => store.Load("key", "fallback") == "fallback",
            _ => store.Load<Record?>("key", null) == null,
        };

        Assert.True(fellBack, kind);
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
        // A failed read leaves the stored value where it is.
        Assert.True(store.KeyExists("key"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_number_json_cannot_hold_is_refused_and_the_previous_value_kept(float value)
    {
        var store = OpenAt(SavePath);
        store.Save("speed", 1.5f);

        store.Save("speed", value);
        // This later save must still reach the file, so the refused number cannot have stayed
        // among the values to write.
        store.Save("coins", 3);

        var reopened = OpenAt(SavePath);
        Assert.Equal(1.5f, reopened.Load("speed", 0f));
        Assert.Equal(3, reopened.Load("coins", 0));
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_and_kept_in_memory()
    {
        string blocker = Path.Combine(_folder, "not-a-folder");
        // An ordinary file stands where the save's parent folder should be, so the folder cannot
        // be created and each write fails.
        File.WriteAllText(blocker, "");
        var store = OpenAt(Path.Combine(blocker, SaveDataStore.FileName));

        store.Save("coins", 5);
        store.Save("coins", 6);

        // The newest value is served from memory even though neither save reached the disk.
        Assert.Equal(6, store.Load("coins", 0));
        Assert.Equal(1, LogLines.Count(LogLevel.Warning)); // once per kind of failure, not once per save
        Assert.True(World.Get<SaveHealth>().CannotSave);
    }
}
