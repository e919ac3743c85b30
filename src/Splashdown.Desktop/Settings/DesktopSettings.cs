using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Settings;

/// <summary>
/// What the player sets on this computer and expects back next time: sound volume and mute, fullscreen,
/// the window's size and place, and the captions' language. Kept in its own file beside the saves; values that make no sense
/// (a hand-edited file, a screen that is gone) fall back to defaults instead of reaching the window.
/// The volume lives in <see cref="SoundSettings"/>, which the audio reads: loading fills it in, writing stores what it
/// holds then. Mute is carried here between the file and the game's sound switch.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "settings.json";
    public const int MinWindowSide = 200;
    public const int MaxWindowSide = 8192;

    private const string VolumeKey = "volume";
    private const string MutedKey = "muted";
    private const string FullscreenKey = "fullscreen";
    private const string WidthKey = "windowWidth";
    private const string HeightKey = "windowHeight";
    private const string XKey = "windowX";
    private const string YKey = "windowY";
    private const string LanguageKey = "lang";

    /// <summary>The sound switch as the file keeps it; the program gives it to the game at start and takes it back at the end.</summary>
    public bool Muted { get; set; }
    public bool Fullscreen { get; set; }
    /// <summary>The windowed size; null until the player has had a window.</summary>
    public (int Width, int Height)? WindowSize { get; set; }
    /// <summary>The windowed top-left corner on the desktop; null lets the system place the window.</summary>
    public (int X, int Y)? WindowPosition { get; set; }
    /// <summary>Chinese unless the player chose English ("lang": "zh" or "en"; anything else reads as Chinese).</summary>
    public CaptionLanguage Language { get; set; }

    public static DesktopSettings Load(PrefsStore store)
    {
        var settings = new DesktopSettings();
        settings.Muted = LoadSound(store);
        settings.Fullscreen = store.GetInt(FullscreenKey) != 0;
        int width = store.GetInt(WidthKey), height = store.GetInt(HeightKey);
        if (IsWindowSide(width) && IsWindowSide(height))
            settings.WindowSize = (width, height);
        if (store.HasKey(XKey) && store.HasKey(YKey))
            settings.WindowPosition = (store.GetInt(XKey), store.GetInt(YKey));
        settings.Language = ParseLanguage(store.GetString(LanguageKey)) ?? CaptionLanguage.Chinese;
        return settings;
    }

    /// <summary>
    /// Volume, and mute (returned) as the sound switch shows them. A stored volume of 0 is silence with the switch on, so it reads
    /// as the switch off at full volume; one outside 0 to 1 (a hand-edited file) is full volume, with one error.
    /// Either is written back at once, so the file says what the player hears.
    /// </summary>
    private static bool LoadSound(PrefsStore store)
    {
        float volume = store.GetFloat(VolumeKey, 1f);
        bool muted = store.GetInt(MutedKey) != 0;
        if (volume is > 0f and <= 1f)
        {
            SoundSettings.Volume = volume;
            return muted;
        }
        if (volume == 0f) muted = true;
        else Log.Error($"The stored volume {volume} is outside 0 to 1; full volume from now on.");
        SoundSettings.Volume = 1f;
        store.SetFloat(VolumeKey, 1f);
        store.SetInt(MutedKey, muted ? 1 : 0);
        store.Save();
        return muted;
    }

    public void WriteTo(PrefsStore store)
    {
        store.SetFloat(VolumeKey, SoundSettings.Volume);
        store.SetInt(MutedKey, Muted ? 1 : 0);
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
        WriteLanguage(store, Language);
        if (WindowSize is var (width, height) && IsWindowSide(width) && IsWindowSide(height))
        {
            store.SetInt(WidthKey, width);
            store.SetInt(HeightKey, height);
        }
        if (WindowPosition is var (x, y))
        {
            store.SetInt(XKey, x);
            store.SetInt(YKey, y);
        }
        else
        {
            store.DeleteKey(XKey);
            store.DeleteKey(YKey);
        }
    }

    /// <summary>"zh" or "en" as the settings file and the command line write them; null for anything else.</summary>
    public static CaptionLanguage? ParseLanguage(string? code) => code switch
    {
        "zh" => CaptionLanguage.Chinese,
        "en" => CaptionLanguage.English,
        _ => null,
    };

    /// <summary>Sets only the language in the store, leaving every other setting as it stands.</summary>
    public static void WriteLanguage(PrefsStore store, CaptionLanguage language) => store.SetString(LanguageKey, LanguageCode(language));

    public static string LanguageCode(CaptionLanguage language) => language == CaptionLanguage.English ? "en" : "zh";

    public static bool IsWindowSide(int pixels) => pixels is >= MinWindowSide and <= MaxWindowSide;

    /// <summary>
    /// A stored size that does not fit the monitor (saved on a larger screen) shrinks, keeping its shape, to nine
    /// tenths of the monitor; one that fits is kept as it is.
    /// </summary>
    public static (int Width, int Height) FitToMonitor((int Width, int Height) size, (int Width, int Height) monitor)
    {
        if (monitor.Width <= 0 || monitor.Height <= 0 || (size.Width <= monitor.Width && size.Height <= monitor.Height))
            return size;
        double scale = Math.Min(0.9 * monitor.Width / size.Width, 0.9 * monitor.Height / size.Height);
        return (Math.Max(MinWindowSide, (int)(size.Width * scale)), Math.Max(MinWindowSide, (int)(size.Height * scale)));
    }

    /// <summary>The size to open the window at: the command line wins, then the last windowed size, then the default.</summary>
    public (int Width, int Height) StartSize(DesktopOptions options) =>
        options.SizeGiven || WindowSize == null ? (options.Width, options.Height) : WindowSize.Value;
}
