namespace Splashdown.Engine.Storage;

/// <summary>Sorts a failed write into the kinds the player can do something about.</summary>
public static class SaveFailure
{
    // errno values as .NET reports them in IOException.HResult on Linux.
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int ReadOnlyFileSystem = 30;
    private const int IsADirectory = 21;

    /// <summary>True for the failures a write can meet on a real disk; anything else is a fault in the program.</summary>
    public static bool IsWriteFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    public static SaveFailureKind Classify(string path, Exception error)
    {
        if (Directory.Exists(path) || error.HResult == IsADirectory) return SaveFailureKind.NotAFile;
        if (error is UnauthorizedAccessException || error.HResult == ReadOnlyFileSystem) return SaveFailureKind.ReadOnly;
        if (error.HResult is NoSpace or QuotaExceeded) return SaveFailureKind.DiskFull;
        return SaveFailureKind.OtherError;
    }

    public static string Describe(SaveFailureKind kind) => kind switch
    {
        SaveFailureKind.ReadOnly => "the folder is read-only",
        SaveFailureKind.DiskFull => "the disk is full",
        SaveFailureKind.NotAFile => "a folder stands where the file should be",
        _ => "the disk reported an error",
    };
}
