namespace Splashdown.Desktop;

/// <summary>
/// One copy of the game per data folder. The lock is the operating system's lock on an open file, so it goes with
/// the process however that ends (a kill included) and never outlives it.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "splashdown.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>The lock on <paramref name="folder"/>, or null with the reason when another copy holds it.</summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        string path = Path.Combine(folder, FileName);
        if (Directory.Exists(path))
        {
            problem = $"The lock file '{path}' is a folder; remove that folder and start again.";
            return null;
        }
        try
        {
            // FileShare.None takes an exclusive lock on the open file that no other process can take while it is open.
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = null;
            return new DataFolderLock(file);
        }
        catch (IOException)
        {
            problem = $"Another copy of the game is already running on the data folder '{folder}'.";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            problem = $"The data folder '{folder}' cannot be locked: {e.Message}";
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
