using System.Text;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind (temporary file, flush to disk, rename),
/// and reads that put an unreadable file aside instead of losing it.
/// </summary>
public static class AtomicFile
{
    /// <summary>
    /// When set, every write fails with this error before touching the disk: stands in for a read-only folder or a
    /// full disk on machines where neither can be made for real.
    /// </summary>
    public static Exception? InjectedFailure { get; set; }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        if (InjectedFailure != null) throw InjectedFailure;
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (SaveFailure.IsWriteFailure(e))
        {
            // A half-written temporary (a full disk) is useless; the file it was meant to replace is untouched.
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Writes like <see cref="WriteAllText"/> but never throws on a disk that refuses the write: the failure goes to
    /// the world's <see cref="SaveHealth"/> (or the log) and the caller keeps its values to try again.
    /// </summary>
    public static bool TryWriteAllText(string path, string text) => TryWriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>The never-throwing write of <see cref="TryWriteAllText"/>, for files that are not text.</summary>
    public static bool TryWriteAllBytes(string path, byte[] bytes)
    {
        try
        {
            WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (SaveFailure.IsWriteFailure(e))
        {
            if (SaveHealth.Current is { } health) health.WriteFailed(path, e);
            else Log.Warning($"Could not write '{path}': {e.Message}");
            return false;
        }
        SaveHealth.Current?.WriteSucceeded(path);
        return true;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (SaveFailure.IsWriteFailure(e))
        {
            // Left for the next write to replace.
        }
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
