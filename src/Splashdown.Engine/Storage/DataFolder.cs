/*
 * Picks the data folder from the first source that is not blank: the override, XDG_DATA_HOME, then
 * the platform's local data folder. The override is used as given, without the app folder name
 * appended.
 */
namespace Splashdown.Engine.Storage;

/// <summary>Where saves, settings and logs live: the XDG data folder on Linux unless overridden.</summary>
public static class DataFolder
{
    public const string AppFolderName = "Splashdown";

    public static string Resolve(string? overrideDirectory)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg)) return Path.Combine(xdg, AppFolderName);
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // GetFolderPath returns an empty string when the folder does not exist.
        if (string.IsNullOrEmpty(local))
            local = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(local, AppFolderName);
    }
}
