using Splashdown.Content;
using Splashdown.Desktop.Host;
using Splashdown.Desktop.Settings;
using Splashdown.Engine;
using Splashdown.Engine.Host;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Game;

namespace Splashdown.Desktop;

/// <summary>Builds the world the program runs: logging to the console and the data folder, stored prefs, content, first scene.</summary>
internal static class GameSetup
{
    public const string EntryScene = "GameEntrance";
    public const string FallbackScene = "RenderCheck";

    public static EngineWorld CreateWorld(DesktopOptions options, out FileLogSink? fileLog)
    {
        string dataDirectory = DataFolder.Resolve(options.DataDirectory);
        Directory.CreateDirectory(dataDirectory);
        var logger = new Logger(new ConsoleLogSink());
        fileLog = null;
        try
        {
            fileLog = new FileLogSink(Path.Combine(dataDirectory, "splashdown.log"));
            logger.AddSink(fileLog);
        }
        catch (IOException e)
        {
            logger.Write(LogLevel.Warning, $"Could not open the log file in {dataDirectory}: {e.Message}");
        }

        var world = new EngineWorld(logger);
        if (options.Seed is int seed)
            world.Random.Seed(seed);
        world.UsePrefs(PrefsStore.Open(Path.Combine(dataDirectory, PrefsStore.FileName)));
        world.Get<SaveDataStore>().Open(Path.Combine(dataDirectory, SaveDataStore.FileName));
        ContentCatalog.RegisterAll(world);
        LanguageSetting.Apply(world, options.Language, Path.Combine(dataDirectory, DesktopSettings.FileName));
        var hostSettings = LoadHostSettings(dataDirectory, logger);
        world.Get<CustomerServiceMailbox>().Domain = hostSettings.MailDomain;
        world.Get<HostBridge>().Host = new DesktopHost(world, hostSettings);
        return world;
    }

    /// <summary>The host's answers from the settings file; written back so that a first run lists what can be set there.</summary>
    private static HostSettings LoadHostSettings(string dataDirectory, Logger logger)
    {
        var store = PrefsStore.Open(Path.Combine(dataDirectory, DesktopSettings.FileName));
        var settings = HostSettings.Load(store);
        settings.WriteTo(store);
        try
        {
            store.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            logger.Write(LogLevel.Warning, $"Could not save the settings to {store.FilePath}: {e.Message}");
        }
        return settings;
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
