/*
 * Checks how desktop settings are written to a preferences file and read back, including missing,
 * out-of-range and damaged files. DesktopSettings carries the window, mute and language values,
 * but the volume travels through the static SoundSettings, so Load changes it as a side effect.
 * The constructor and Dispose set that volume around each test, which relies on the assembly's
 * tests not running in parallel.
 */
using System.Text;
using Splashdown.Desktop.Settings;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Tests;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "splashdown-settings-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();
    private string SettingsPath => Path.Combine(_folder, DesktopSettings.FileName);

    public DesktopSettingsTests()
    {
        Directory.CreateDirectory(_folder);
        // Load and PrefsStore.Open are given no logger, yet tests below read their errors from
        // _log, so the world holding this sink has to be the current one.
        new EngineWorld(new Logger(_log)).MakeCurrent();
        // Not the default, so that a load which leaves the volume alone shows.
        SoundSettings.Volume = 0.5f;
    }

    public void Dispose()
    {
        // The volume outlives the test instance, so it is put back to full for whichever test runs
        // next.
        SoundSettings.Volume = 1f;
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void EverySettingComesBackFromTheFileNextRun()
    {
        var first = PrefsStore.Open(SettingsPath);
        // Set before WriteTo, which takes the volume from here rather than from the settings
        // object.
        SoundSettings.Volume = 0.4f;
        new DesktopSettings { Muted = true, Fullscreen = true, WindowSize = (900, 700), WindowPosition = (-1280, 40) }.WriteTo(first);
        first.Save();
        // Moved away from 0.4 after saving, so that the value seen after Load can only have come
        // from the file.
        SoundSettings.Volume = 1f;

        var loaded = DesktopSettings.Load(PrefsStore.Open(SettingsPath));

        Assert.Equal(0.4f, SoundSettings.Volume);
        Assert.True(loaded.Muted);
        Assert.True(loaded.Fullscreen);
        Assert.Equal((900, 700), loaded.WindowSize);
        Assert.Equal((-1280, 40), loaded.WindowPosition);
    }

    /// <summary>
    /// The first value is a JSON fragment spliced into the "strings" object; null leaves that
    /// object empty. A stored "en" loses to "zh" on the command line, and the unknown "fr" falls
    /// back to Chinese.
    /// </summary>
    [Theory]
    [InlineData(null, null, CaptionLanguage.Chinese)]
    [InlineData("\"lang\": \"en\"", null, CaptionLanguage.English)]
    [InlineData("\"lang\": \"fr\"", null, CaptionLanguage.Chinese)]
    [InlineData("\"lang\": \"en\"", "zh", CaptionLanguage.Chinese)]
    [InlineData(null, "en", CaptionLanguage.English)]
    public void TheLanguageComesFromTheCommandLineElseTheFileAndEveryChangeIsKeptAtOnce(string? stored, string? commandLine, CaptionLanguage expected)
    {
        File.WriteAllText(SettingsPath, $"{{\"version\": 1, \"floats\": {{\"volume\": 0.25}}, \"strings\": {{{stored}}}}}");
        var world = new EngineWorld(new Logger(_log));
        var captions = world.Get<Captions>();

        LanguageSetting.Apply(world, commandLine, SettingsPath);
        Assert.Equal(expected, captions.Language);
        Assert.Equal(expected, DesktopSettings.Load(PrefsStore.Open(SettingsPath)).Language);

        var flipped = expected == CaptionLanguage.English ? CaptionLanguage.Chinese : CaptionLanguage.English;
        // Nothing here calls Save, so the change reaches the file only if Apply has tied the
        // captions to it.
        captions.SetLanguage(flipped);
        var file = DesktopSettings.Load(PrefsStore.Open(SettingsPath));
        Assert.Equal(flipped, file.Language);
        // Load gives 1 when no volume is stored, so 0.25 shows that rewriting the language kept
        // the file's other values.
        Assert.Equal(0.25f, SoundSettings.Volume);
    }

    [Fact]
    public void AFirstRunHasFullSoundAWindowAndNoSavedPlace()
    {
        // No file exists yet. The constructor left the volume at 0.5, so the 1 below proves that
        // Load sets the default.
        var settings = DesktopSettings.Load(PrefsStore.Open(SettingsPath));

        Assert.Equal((1f, false, false), (SoundSettings.Volume, settings.Muted, settings.Fullscreen));
        Assert.Null(settings.WindowSize);
        Assert.Null(settings.WindowPosition);
    }

    /// <summary>
    /// Volumes of -3 and 7.5 are out of range: each becomes 1 and logs one error. A volume of 0 is
    /// no error but turns into muted with volume 1, so that unmuting is heard.
    /// </summary>
    [Theory]
    [InlineData("{\"floats\":{\"volume\":-3}}", false, 1)]
    [InlineData("{\"floats\":{\"volume\":7.5}}", false, 1)]
    [InlineData("{\"floats\":{\"volume\":0}}", true, 0)]
    public void The_volume_and_the_sound_switch_agree_and_a_mended_volume_is_written_back(string json, bool muted, int errors)
    {
        File.WriteAllText(SettingsPath, json);

        var loaded = DesktopSettings.Load(PrefsStore.Open(SettingsPath));
        // Opened again only after Load, with no Save in between, to show that Load itself wrote
        // the mended values to disk.
        var again = PrefsStore.Open(SettingsPath);

        Assert.Equal((1f, muted), (SoundSettings.Volume, loaded.Muted));
        Assert.Equal((1f, muted ? 1 : 0), (again.GetFloat("volume"), again.GetInt("muted")));
        Assert.Equal(errors, _log.Count(LogLevel.Error));
    }

    /// <summary>
    /// A window larger than the monitor is scaled to fit nine tenths of it. On 1280x1024 that is
    /// 1152x921, so 600x1040 becomes 531x921. At 1920x1080 the same window stays as it is, although
    /// 1040 is over nine tenths of 1080, because it still fits the monitor. 3000x400 would scale to
    /// 1152x153, but the height is held at 200.
    /// </summary>
    [Theory]
    [InlineData(8192, 8192, 1280, 1024, 921, 921)]
    [InlineData(600, 1040, 1280, 1024, 531, 921)]
    [InlineData(600, 1040, 1920, 1080, 600, 1040)]
    [InlineData(3000, 400, 1280, 1024, 1152, 200)]
    public void A_stored_window_larger_than_the_monitor_shrinks_to_fit_keeping_its_shape(int width, int height, int monitorWidth, int monitorHeight, int fittedWidth, int fittedHeight)
    {
        Assert.Equal((fittedWidth, fittedHeight), DesktopSettings.FitToMonitor((width, height), (monitorWidth, monitorHeight)));
    }

    /// <summary>
    /// One bad side discards the whole size: 50x700 gives no size rather than a mended width.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"windowWidth\":50,\"windowHeight\":700}}", 1f, null)]
    [InlineData("{\"ints\":{\"windowWidth\":900,\"windowHeight\":100000}}", 1f, null)]
    [InlineData("{\"ints\":{\"windowWidth\":900,\"windowHeight\":700}}", 1f, "900x700")]
    public void HandEditedValuesOutsideTheirRangeAreNotUsed(string json, float expectedVolume, string? expectedSize)
    {
        File.WriteAllText(SettingsPath, json);

        var settings = DesktopSettings.Load(PrefsStore.Open(SettingsPath));

        Assert.Equal(expectedVolume, SoundSettings.Volume);
        // The pattern does not match a null size, so a discarded size compares as null.
        Assert.Equal(expectedSize, settings.WindowSize is var (w, h) ? $"{w}x{h}" : null);
    }

    [Theory]
    [InlineData("random")]
    [InlineData("empty")]
    [InlineData("truncated")]
    public void ADamagedFileIsKeptAsideAndTheDefaultsAreUsed(string damage)
    {
        byte[] bytes = damage switch
        {
            "random" => RandomBytes(),
            "empty" => Array.Empty<byte>(),
            _ => Encoding.UTF8.GetBytes("{\"version\":1,\"floats\":{\"volume\":0.3"),
        };
        // The truncated case breaks off inside the number 0.3; the volume of 1 expected below
        // shows that no half-read value is used.
        File.WriteAllBytes(SettingsPath, bytes);

        var settings = DesktopSettings.Load(PrefsStore.Open(SettingsPath));

        Assert.Equal(1f, SoundSettings.Volume);
        Assert.False(File.Exists(SettingsPath));
        Assert.Single(Directory.GetFiles(_folder, DesktopSettings.FileName + ".damaged-*"));
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ForgettingThePlaceRemovesItFromTheFile()
    {
        var store = PrefsStore.Open(SettingsPath);
        new DesktopSettings { WindowPosition = (10, 20) }.WriteTo(store);
        // Written to the same store on purpose: a null position has to remove the stored keys, as
        // merely skipping them would leave (10, 20) behind.
        new DesktopSettings { WindowPosition = null }.WriteTo(store);
        store.Save();

        Assert.Null(DesktopSettings.Load(PrefsStore.Open(SettingsPath)).WindowPosition);
    }

    [Theory]
    [InlineData(false, null, 600, 1040)]
    [InlineData(false, "900x700", 900, 700)]
    [InlineData(true, "900x700", 1280, 720)]
    public void TheWindowOpensAtTheCommandLineSizeElseTheLastOne(bool sizeOnCommandLine, string? saved, int width, int height)
    {
        var options = DesktopOptions.Parse(sizeOnCommandLine ? new[] { "--size", "1280x720" } : Array.Empty<string>(), out _)!;
        var settings = new DesktopSettings();
        if (saved != null)
        {
            var parts = saved.Split('x');
            settings.WindowSize = (int.Parse(parts[0]), int.Parse(parts[1]));
        }

        Assert.Equal((width, height), settings.StartSize(options));
    }

    private static byte[] RandomBytes()
    {
        var bytes = new byte[512];
        // The fixed seed gives the same bytes in each run, so a failure can be repeated.
        new Random(3).NextBytes(bytes);
        return bytes;
    }
}
