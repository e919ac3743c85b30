using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Settings;

/// <summary>
/// The captions' language across runs: the command line's choice, else the one kept in the settings file. A change
/// (the settings panel's switch, or the command line) is written to the file at once, so it survives a crash.
/// </summary>
internal static class LanguageSetting
{
    public static void Apply(EngineWorld world, string? commandLine, string settingsPath)
    {
        var captions = world.Get<Captions>();
        var store = PrefsStore.Open(settingsPath);
        var kept = DesktopSettings.Load(store).Language;
        captions.SetLanguage(DesktopSettings.ParseLanguage(commandLine) ?? kept);
        if (captions.Language != kept) Keep(world, settingsPath, captions.Language);
        captions.Changed += language => Keep(world, settingsPath, language);
    }

    private static void Keep(EngineWorld world, string settingsPath, CaptionLanguage language)
    {
        try
        {
            var store = PrefsStore.Open(settingsPath);
            DesktopSettings.WriteLanguage(store, language);
            store.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Logger.Write(LogLevel.Warning, $"Could not save the language to {settingsPath}: {e.Message}");
        }
    }
}
