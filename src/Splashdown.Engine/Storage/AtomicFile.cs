using System.Text;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind (temporary file, flush to disk, rename),
/// and reads that put an unreadable file aside instead of losing it.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes, 0, bytes.Length);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Moves a damaged file aside under a new name and logs one error naming both; returns the new path.</summary>
    public static string KeepAside(string path, string what, string reason)
    {
        var aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss-fff}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Error($"{what} at '{path}' could not be read ({reason}); kept aside as '{aside}', starting from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{what} at '{path}' could not be read ({reason}) nor moved aside ({e.Message}); starting from defaults.");
        }
        return aside;
    }
}
