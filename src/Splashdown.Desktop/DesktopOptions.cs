/*
 * Turns the command-line arguments into one settings object that the rest of the desktop program
 * reads, or into a single message saying why they were refused. Parse walks the arguments once,
 * filling a fresh object as it goes, and checks the rules that span several options only after the
 * walk, so the order of options does not matter. The first problem ends parsing and the
 * half-filled object is dropped. ParseOrExplain wraps this for a console. Only the text is judged
 * here; whether folders can be written is tested separately by DataFolderCheck.
 */
using System.Globalization;
using Splashdown.Content.Sceneries;

namespace Splashdown.Desktop;

/// <summary>The command line, checked up front so that a typo never starts a half-configured game.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Null in the nullable settings means the option was not given, which leaves the fallback to
    /// the reader: AutoplaySetup.Attach, for example, takes 1 for a missing Seed and DefaultRaces
    /// for missing Races.
    /// </summary>
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public bool Headless { get; private set; }
    public string? DataDirectory { get; private set; }
    public int? Seed { get; private set; }
    public float? FixedDelta { get; private set; }
    /// <summary>
    /// Under autoplay a scene name takes precedence: AutoplaySetup.Attach returns early for it,
    /// before Races, Scenery, Trials or Duels are looked at.
    /// </summary>
    public string? SceneName { get; private set; }
    public int Width { get; private set; } = 600;
    public int Height { get; private set; } = 1040;
    /// <summary>
    /// Tells a typed --size 600x1040 from the defaults, which Width and Height alone cannot do.
    /// </summary>
    public bool SizeGiven { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool Autoplay { get; private set; }
    public int? Races { get; private set; }
    /// <summary>With --autoplay: time trials instead of races.</summary>
    public bool Trials { get; private set; }
    /// <summary>With --autoplay: duels, both riders steered by the autoplayer.</summary>
    public bool Duels { get; private set; }
    /// <summary>With --autoplay: the scenery to play on (its index).</summary>
    public int? Scenery { get; private set; }
    /// <summary>Game seconds of random pointer input, headless; the run reports what it found.</summary>
    public float? MonkeySeconds { get; private set; }
    /// <summary>Save a screenshot into <see cref="CaptureDirectory"/> every this many seconds of game time.</summary>
    public float? CaptureEverySeconds { get; private set; }
    /// <summary>
    /// Set together with CaptureEverySeconds by the one option --capture-every, so in a parsed
    /// result both are null or both have a value.
    /// </summary>
    public string? CaptureDirectory { get; private set; }
    /// <summary>Write each windowed frame's cost (update, draw, UI, swap) and the game's stage to this file when the run ends.</summary>
    public string? FrameLogPath { get; private set; }
    /// <summary>The captions' language asked for on the command line ("zh" or "en"), kept as the player's choice.</summary>
    public string? Language { get; private set; }
    /// <summary>A friend's ghost file to take in, as if dropped on the window once the menu is up.</summary>
    public string? GhostPath { get; private set; }

    /// <summary>
    /// Kept by hand beside the switch in Parse: a new option needs a case there and an entry here.
    /// </summary>
    public const string Usage =
        "Usage: Splashdown [--frames N] [--screenshot PATH] [--headless] [--data-dir DIR] [--seed S]\n" +
        "                  [--fixed-dt SECONDS] [--scene NAME] [--size WxH] [--fullscreen] [--autoplay] [--races N]\n" +
        "                  [--trial | --duel] [--scenery K]\n" +
        "                  [--monkey SECONDS --data-dir DIR] [--capture-every SECONDS DIR]\n" +
        "                  [--frame-log FILE] [--lang zh|en] [--ghost FILE]";

    /// <summary>Parses the arguments; on a problem returns null and a message for the user.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // A following option is never taken as this option's value ("--screenshot --headless").
            string? Next()
            {
                // Advances the loop's own i, so a value taken here is not read again as an option.
                // Only a double dash marks an option, which lets "--seed -5" through with -5 as
                // the value. At the end of the arguments, or before another option, i stays put
                // and the caller gets null, which each case must turn into its error.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }

            // Matching is exact and case-sensitive. An option given twice is not an error: the
            // later value overwrites the earlier one.
            switch (arg)
            {
                case "--frames":
                    if (!TryPositiveInt(Next(), out int frames)) { error = "--frames needs a whole number above 0."; return null; }
                    options.Frames = frames;
                    break;
                case "--screenshot":
                    options.ScreenshotPath = Next();
                    // Next can hand back an empty or blank argument, such as a quoted "", so
                    // testing for null alone would not be enough.
                    if (string.IsNullOrWhiteSpace(options.ScreenshotPath)) { error = "--screenshot needs a file path."; return null; }
                    break;
                case "--headless":
                    options.Headless = true;
                    break;
                case "--data-dir":
                    options.DataDirectory = Next();
                    if (string.IsNullOrWhiteSpace(options.DataDirectory)) { error = "--data-dir needs a folder."; return null; }
                    break;
                case "--seed":
                    // Allows a sign but no spaces or separators; zero and negative seeds are
                    // valid.
                    if (!int.TryParse(Next(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)) { error = "--seed needs a whole number."; return null; }
                    options.Seed = seed;
                    break;
                case "--fixed-dt":
                    // Written as !(dt > 0f) rather than dt <= 0f because "NaN" parses as a float
                    // and every ordered comparison with it is false; this form rejects it. Exactly
                    // 1 is accepted. The invariant culture keeps the point as decimal mark on
                    // every machine.
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out float dt) || !(dt > 0f) || dt > 1f) { error = "--fixed-dt needs seconds between 0 and 1, for example 0.016."; return null; }
                    options.FixedDelta = dt;
                    break;
                case "--scene":
                    options.SceneName = Next();
                    if (string.IsNullOrWhiteSpace(options.SceneName)) { error = "--scene needs a scene name."; return null; }
                    break;
                case "--size":
                    if (!TryParseSize(Next(), out int w, out int h)) { error = "--size needs WIDTHxHEIGHT, for example 600x1040 (each 200 to 8192)."; return null; }
                    options.Width = w;
                    options.Height = h;
                    options.SizeGiven = true;
                    break;
                case "--fullscreen":
                    options.Fullscreen = true;
                    break;
                case "--autoplay":
                    options.Autoplay = true;
                    break;
                case "--races":
                    if (!TryPositiveInt(Next(), out int races)) { error = "--races needs a whole number above 0."; return null; }
                    options.Races = races;
                    break;
                case "--trial":
                    options.Trials = true;
                    break;
                case "--duel":
                    options.Duels = true;
                    break;
                case "--scenery":
                    // NumberStyles.None refuses a minus sign, so a parsed number cannot be
                    // negative and only the upper bound needs checking.
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out int scenery) || scenery >= SceneryStyle.All.Length)
                    {
                        error = $"--scenery needs a scenery number from 0 to {SceneryStyle.All.Length - 1}.";
                        return null;
                    }
                    options.Scenery = scenery;
                    break;
                case "--monkey":
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || !(seconds > 0f) || seconds > 86400f) { error = "--monkey needs game seconds between 0 and 86400, for example 300."; return null; }
                    options.MonkeySeconds = seconds;
                    // A monkey run is headless even when --headless is not given.
                    options.Headless = true;
                    break;
                case "--capture-every":
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out float every) || !(every >= 0.1f) || every > 3600f) { error = "--capture-every needs seconds between 0.1 and 3600 and a folder, for example 5 shots/."; return null; }
                    options.CaptureEverySeconds = every;
                    // A second call to Next takes the folder, so the seconds must come first:
                    // "--capture-every 5 shots" consumes both words.
                    options.CaptureDirectory = Next();
                    if (string.IsNullOrWhiteSpace(options.CaptureDirectory) || options.CaptureDirectory.StartsWith("--", StringComparison.Ordinal)) { error = "--capture-every needs a folder after the seconds."; return null; }
                    break;
                case "--frame-log":
                    options.FrameLogPath = Next();
                    if (string.IsNullOrWhiteSpace(options.FrameLogPath)) { error = "--frame-log needs a file path."; return null; }
                    break;
                case "--lang":
                    options.Language = Next();
                    // The pattern also fails on null, so a missing value and an unknown language
                    // share this message. "EN" is refused, since the comparison is case-sensitive.
                    if (options.Language is not ("zh" or "en")) { error = "--lang needs zh (中文) or en (English)."; return null; }
                    break;
                case "--ghost":
                    options.GhostPath = Next();
                    if (string.IsNullOrWhiteSpace(options.GhostPath)) { error = "--ghost needs a ghost file (.splashghost)."; return null; }
                    break;
                default:
                    // Stray words end up here too: in "--screenshot a.png b.png" the second path
                    // is reported as an unknown option.
                    error = $"Unknown option '{arg}'.";
                    return null;
            }
        }
        // Tested after the loop so that "--trial --autoplay" works as well as the reverse order.
        if ((options.Trials || options.Duels || options.Scenery != null) && !options.Autoplay)
        {
            error = "--trial, --duel and --scenery go with --autoplay.";
            return null;
        }
        // AutoplaySetup.Attach tests Trials before Duels, so without this check a run given both
        // would silently play trials.
        if (options.Trials && options.Duels)
        {
            error = "--trial and --duel do not go together.";
            return null;
        }
        // Random presses spend coins and open packs: never on the player's own saves.
        if (options.MonkeySeconds != null && options.DataDirectory == null)
        {
            error = "--monkey needs --data-dir with a folder of its own, so it never plays with your saves.";
            return null;
        }
        return options;
    }

    /// <summary>Parses the arguments; on a problem writes the message and the usage to <paramref name="error"/> and returns null.</summary>
    public static DesktopOptions? ParseOrExplain(IReadOnlyList<string> args, TextWriter error)
    {
        // Parse returns null exactly when it sets a message, so message has text whenever it is
        // printed below.
        var options = Parse(args, out string? message);
        if (options == null)
        {
            error.WriteLine(message);
            error.WriteLine(Usage);
        }
        return options;
    }

    /// <summary>
    /// Digits only: "+5", " 5" and "1,000" fail, as do null and a number too large for an int, such
    /// as 3000000000. Zero parses but is turned down by the last test.
    /// </summary>
    private static bool TryPositiveInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// Splits at the first lower-case x: "600x1040" has it at index 3, giving 600 and 1040. "x1040"
    /// and "600X1040" stop at the index test, while "600x" and "600x1040x2" fail when the height is
    /// parsed. On false the out values may hold a number that was read but refused, so use them
    /// only on true.
    /// </summary>
    private static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        if (text == null) return false;
        int x = text.IndexOf('x');
        if (x <= 0) return false;
        return int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 200 and <= 8192 && height is >= 200 and <= 8192;
    }
}
