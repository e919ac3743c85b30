namespace Splashdown.Engine.Storage;

/// <summary>
/// Where saves, settings and logs live: the XDG data folder on Linux unless overridden, and always an absolute path,
/// so the saves never depend on the folder the game was started from.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "Splashdown";

    public const string NoFolderProblem =
        "No data folder can be found: XDG_DATA_HOME is not an absolute path and there is no home folder. Start with --data-dir DIR.";

    /// <summary>The data folder from the override, the environment and the home folder; null when none gives an absolute one.</summary>
    public static string? Resolve(string? overrideDirectory)
    {
        var home = OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Resolve(overrideDirectory, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home, OperatingSystem.IsWindows());
    }

    /// <summary>
    /// The rules behind <see cref="Resolve(string?)"/>: an override wins (made absolute); then XDG_DATA_HOME, which the
    /// XDG rules ignore unless absolute; then the home folder's ".local/share" (on Windows, the local application data
    /// folder itself). A home that does not exist yet still counts: the folder check makes it or says why it cannot.
    /// </summary>
    public static string? Resolve(string? overrideDirectory, string? xdgDataHome, string? home, bool windows)
    {
        if (!string.IsNullOrWhiteSpace(overrideDirectory)) return Path.GetFullPath(overrideDirectory);
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathFullyQualified(xdgDataHome)) return Path.Combine(xdgDataHome, AppFolderName);
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathFullyQualified(home)) return null;
        return windows ? Path.Combine(home, AppFolderName) : Path.Combine(home, ".local", "share", AppFolderName);
    }
}
