using System.Security.Cryptography;
using Splashdown.Content;
using Splashdown.Desktop.Host;
using Splashdown.Desktop.Settings;
using Splashdown.Engine;
using Splashdown.Engine.Host;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Game;

namespace Splashdown.Desktop;

/// <summary>
/// Builds the world the program runs: first in memory (content, scenes, the console log) so that the command line
/// can be checked without touching the disk, then on the data folder (log file, stored prefs, save data, host).
/// </summary>
internal static class GameSetup
{
    public const string EntryScene = "GameEntrance";
    public const string FallbackScene = "RenderCheck";
    public const string LogFileName = "splashdown.log";

    /// <summary>Set to "read-only" or "disk-full" to make every save fail that way once the game has started.</summary>
    public const string FailWritesVariable = "SPLASHDOWN_FAIL_WRITES";

    public static EngineWorld CreateWorld(DesktopOptions options)
    {
        var world = new EngineWorld(new Logger(new ConsoleLogSink()));
        // Without --seed every launch races tracks of its own; the seed is logged so that one can be raced again.
        world.Random.Seed(options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue));
        ContentCatalog.RegisterAll(world);
        return world;
    }

    /// <summary>Points the world at its files in <paramref name="dataDirectory"/>, which the caller has checked and locked.</summary>
    public static void UseDataFolder(EngineWorld world, string dataDirectory, string? language, out FileLogSink? fileLog)
    {
        fileLog = null;
        try
        {
            fileLog = new FileLogSink(Path.Combine(dataDirectory, LogFileName));
            world.Logger.AddSink(fileLog);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Logger.Write(LogLevel.Warning, $"Could not open the log file in {dataDirectory}: {e.Message}");
        }

        world.Logger.Write(LogLevel.Info, $"Random seed {world.Random.SeedValue} (--seed {world.Random.SeedValue} races the same tracks again)");
        world.UsePrefs(PrefsStore.Open(Path.Combine(dataDirectory, PrefsStore.FileName)));
        world.Get<SaveDataStore>().Open(Path.Combine(dataDirectory, SaveDataStore.FileName));
        LanguageSetting.Apply(world, language, Path.Combine(dataDirectory, DesktopSettings.FileName));
        var hostSettings = LoadHostSettings(dataDirectory);
        world.Get<CustomerServiceMailbox>().Domain = hostSettings.MailDomain;
        world.Get<HostBridge>().Host = new DesktopHost(world, hostSettings);
        world.Get<ScreenNotices>();
        AtomicFile.InjectedFailure = InjectedWriteFailure(world.Logger);
        Testing.SaveJournal.AttachIfAsked(world);
    }

    /// <summary>The host's answers from the settings file; written back so that a first run lists what can be set there.</summary>
    private static HostSettings LoadHostSettings(string dataDirectory)
    {
        var store = PrefsStore.Open(Path.Combine(dataDirectory, DesktopSettings.FileName));
        var settings = HostSettings.Load(store);
        settings.WriteTo(store);
        store.Save();
        return settings;
    }

    // Stands in for a folder turned read-only or a disk filled up while the game runs, where neither can be made.
    private static Exception? InjectedWriteFailure(Logger logger)
    {
        string? kind = Environment.GetEnvironmentVariable(FailWritesVariable);
        Exception? failure = kind switch
        {
            "read-only" => new UnauthorizedAccessException("Access to the path is denied (injected)."),
            "disk-full" => new IOException("No space left on device (injected).", 28),
            _ => null,
        };
        if (failure != null)
            logger.Write(LogLevel.Warning, $"{FailWritesVariable}={kind}: every save fails from now on.");
        return failure;
    }

    /// <summary>The scene to start in: the one asked for, else the game's entry.</summary>
    public static string? ChooseFirstScene(EngineWorld world, DesktopOptions options, out string? error)
    {
        error = null;
        if (options.SceneName != null)
        {
            if (world.Scenes.IsRegistered(options.SceneName))
                return options.SceneName;
            error = $"There is no scene named '{options.SceneName}'.";
            return null;
        }
        return world.Scenes.IsRegistered(EntryScene) ? EntryScene : FallbackScene;
    }
}
