namespace Splashdown.Desktop;

/// <summary>
/// Whether the data folder can hold the game's files, asked before anything is written there: a folder that is a
/// file, cannot be made or cannot be written to is refused with one line naming it, instead of failing later.
/// </summary>
internal static class DataFolderCheck
{
    /// <summary>Makes the folder if needed and proves it writable; returns why it cannot be used, or null.</summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder))
            return $"The data folder '{folder}' is a file, not a folder.";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"The data folder '{folder}' cannot be created: {e.Message}";
        }
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, new byte[] { 1 });
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder '{folder}' cannot be written to: {e.Message}";
        }
        return null;
    }
}
