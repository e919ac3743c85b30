namespace Splashdown.Desktop;

/// <summary>
/// Whether a folder the run will write to (the data folder, the capture folder, the frame log's folder) can take its
/// files, asked before anything is written there: a folder that is a file, cannot be made or cannot be written to is
/// refused with one line naming it, instead of failing later.
/// </summary>
internal static class DataFolderCheck
{
    /// <summary>Makes the folder if needed and proves it writable; returns why it cannot be used, or null.</summary>
    public static string? Problem(string folder, string what = "data folder")
    {
        if (File.Exists(folder))
            return $"The {what} '{folder}' is a file, not a folder.";
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"The {what} '{folder}' cannot be created: {e.Message}";
        }
        string probe = Path.Combine(folder, $".write-check-{Environment.ProcessId}");
        try
        {
            // Deleted when closed, also after a write the disk refused: the check leaves nothing behind.
            using var file = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            file.WriteByte(1);
            file.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The {what} '{folder}' cannot be written to: {e.Message}";
        }
        return null;
    }

    /// <summary>For a file the run writes at its end (the frame log): its folder checked as above, and no folder in its place.</summary>
    public static string? FileProblem(string file, string what)
    {
        string full = Path.GetFullPath(file);
        if (Directory.Exists(full))
            return $"The {what} '{file}' is a folder, not a file.";
        return Problem(Path.GetDirectoryName(full)!, "folder") is string folder ? $"The {what} '{file}' cannot be written. {folder}" : null;
    }

    /// <summary>What the command line asks to be written besides the data folder, checked before anything opens.</summary>
    public static string? OutputProblem(DesktopOptions options)
    {
        if (options.CaptureDirectory is string shots && Problem(Path.GetFullPath(shots), "capture folder") is string capture)
            return capture;
        return options.FrameLogPath is string log ? FileProblem(log, "frame log") : null;
    }
}
