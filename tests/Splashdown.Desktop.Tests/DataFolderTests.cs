/*
 * Exercises the two start-up guards on a data folder against a real temp folder.
 * DataFolderCheck.Problem returns null for a folder it could make and a message for one it could
 * not; DataFolderLock.TryTake returns null plus a problem text while someone else holds the lock.
 * xUnit builds a new instance for each test, so no two share a root.
 */
namespace Splashdown.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("data-folder-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_usable_folder_is_made_and_left_clean_and_a_file_or_a_folder_under_a_file_is_refused_by_name()
    {
        string fresh = Path.Combine(_root, "a", "b");
        Assert.Null(DataFolderCheck.Problem(fresh));
        // This listing would throw had the check not created both missing levels, and an entry in
        // it would be something the check left behind.
        Assert.Empty(Directory.GetFileSystemEntries(fresh));

        string file = Path.Combine(_root, "file");
        File.WriteAllText(file, "");
        Assert.Contains($"'{file}' is a file", DataFolderCheck.Problem(file));
        Assert.Contains("cannot be created", DataFolderCheck.Problem(Path.Combine(file, "under")));
    }

    [Fact]
    public void One_holder_of_the_lock_at_a_time_and_it_is_free_again_once_released()
    {
        using (var first = DataFolderLock.TryTake(_root, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(_root, out string? problem));
            Assert.Contains("Another copy", problem);
        }
        using var again = DataFolderLock.TryTake(_root, out _);
        Assert.NotNull(again);
    }
}
