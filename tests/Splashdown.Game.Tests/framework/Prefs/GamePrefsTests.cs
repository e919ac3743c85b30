/*
 * Checks how GamePrefs puts booleans and objects on top of StoredPrefs: booleans as the integer 1
 * or another number, objects as base64 JSON, each with a fallback. The tests write or read the raw
 * StoredPrefs value on one side and use GamePrefs on the other, so they fix the stored format as
 * well as the results.
 */
using System.Text;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Game.Tests.framework.Prefs;

public class GamePrefsTests
{
    /// <summary>
    /// Mixes public fields with a property, so the round trip fails if the serializer leaves out
    /// either sort.
    /// </summary>
    private sealed class Record
    {
        public int count;
        public List<string> names = new();
        public bool Flag { get; set; }
    }

    [Fact]
    public void Get_bool_with_default_stores_the_default_for_a_missing_key()
    {
        using var _ = new TestWorld();

        Assert.True(GamePrefs.GetBool("k", true));
        Assert.Equal(1, StoredPrefs.GetInt("k", -1));
        // The first call stored 1 for the missing key, so that value now wins over the default
        // false. The overload without a default, used next, returns false and stores nothing.
        Assert.True(GamePrefs.GetBool("k", false));
        Assert.False(GamePrefs.GetBool("missing"));
        Assert.False(StoredPrefs.HasKey("missing"));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Stored_flag_is_true_only_for_one(int stored, bool expected)
    {
        using var _ = new TestWorld();
        StoredPrefs.SetInt("flag", stored);

        Assert.Equal(expected, GamePrefs.GetBool("flag"));
        // Passing the opposite default proves that the stored value decides: a stored 2 gives
        // false even though the default is true.
        Assert.Equal(expected, GamePrefs.GetBool("flag", !expected));
    }

    [Fact]
    public void Objects_round_trip_as_base64_json()
    {
        using var _ = new TestWorld();
        var record = new Record { count = 3, names = { "mat", "glider" }, Flag = true };

        GamePrefs.SetObj("SkinDatakey", record);
        var read = GamePrefs.GetObj<Record?>("SkinDatakey", null);

        string json = Encoding.UTF8.GetString(Convert.FromBase64String(StoredPrefs.GetString("SkinDatakey")));
        Assert.Contains("\"count\":3", json);
        Assert.NotNull(read);
        Assert.Equal(3, read.count);
        Assert.Equal(new[] { "mat", "glider" }, read.names);
        Assert.True(read.Flag);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not base64 at all!")]
    [InlineData("eyJjb3VudCI6")]
    [InlineData("bnVsbA==")]
    public void Missing_or_unreadable_objects_fall_back_to_the_default(string? stored)
    {
        using var world = new TestWorld();
        if (stored != null) StoredPrefs.SetString("obj", stored);
        var fallback = new Record { count = 9 };

        Assert.Same(fallback, GamePrefs.GetObj("obj", fallback));
        // A missing key, an empty text and a stored JSON null count as no value and stay silent.
        // Only text that fails to decode or parse logs an error, and that happens once.
        bool unreadable = stored is { Length: > 0 } && stored != "bnVsbA==";
        Assert.Equal(unreadable ? 1 : 0, world.Logs.Count(LogLevel.Error));
    }
}
