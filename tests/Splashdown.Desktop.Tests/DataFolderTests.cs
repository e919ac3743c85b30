/*
 * Checks on a real temporary folder how the data folder, its lock and the output paths are vetted.
 * DataFolderCheck answers null for a usable path and a problem text otherwise; DataFolderLock
 * answers with a lock, or with null and a problem text. xUnit builds a new instance for each test,
 * so each has its own _root, which Dispose deletes with whatever the test left in it.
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
        // Neither "a" nor "b" exists yet, so the check itself has to create both levels.
        Assert.Null(DataFolderCheck.Problem(fresh));
        // Listing a missing folder throws, so this proves the folder was made as well as that no
        // probe file stayed behind.
        Assert.Empty(Directory.GetFileSystemEntries(fresh));

        string file = Path.Combine(_root, "file");
        File.WriteAllText(file, "");
        Assert.Contains($"'{file}' is a file", DataFolderCheck.Problem(file));
        Assert.Contains("cannot be created", DataFolderCheck.Problem(Path.Combine(file, "under")));
    }

    [Fact]
    public void One_holder_of_the_lock_at_a_time_and_it_is_free_again_once_released()
    {
        // The block form matters: it releases the first lock at the closing brace. A using
        // declaration would hold it to the end of the method, and the later take would be refused.
        using (var first = DataFolderLock.TryTake(_root, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(_root, out string? problem));
            Assert.Contains("Another copy", problem);
        }
        using var again = DataFolderLock.TryTake(_root, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_folder_where_the_lock_file_goes_is_named_as_such()
    {
        Directory.CreateDirectory(Path.Combine(_root, DataFolderLock.FileName));
        Assert.Null(DataFolderLock.TryTake(_root, out string? problem));
        Assert.Equal($"The lock file '{Path.Combine(_root, DataFolderLock.FileName)}' is a folder; remove that folder and start again.", problem);
    }

    public static TheoryData<string> Refusals() => new() { "capture under a file", "frame log a folder", "frame log under a file", "capture in /proc" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void An_output_path_that_cannot_be_written_is_refused_by_name_before_the_run(string refusal)
    {
        string file = Path.Combine(_root, "file");
        File.WriteAllText(file, "");
        // The refused path comes last in each case, because the assertion below looks for args[^1]
        // in the message. The /proc case lands in the default arm.
        string[] args = refusal switch
        {
            "capture under a file" => ["--capture-every", "1", Path.Combine(file, "shots")],
            "frame log a folder" => ["--frame-log", _root],
            "frame log under a file" => ["--frame-log", Path.Combine(file, "frames.csv")],
            _ => ["--capture-every", "1", "/proc/nope"],
        };
        var options = DesktopOptions.Parse(args, out _)!;

        string? problem = DataFolderCheck.OutputProblem(options);

        Assert.NotNull(problem);
        Assert.Contains(args[^1], problem);
        // A refusal must leave nothing new in _root: only the file written above may be there.
        Assert.Equal(new[] { file }, Directory.GetFileSystemEntries(_root));
    }

    [Fact]
    public void Usable_output_paths_are_made_and_left_clean()
    {
        string shots = Path.Combine(_root, "shots", "run"), log = Path.Combine(_root, "logs", "frames.csv");
        var options = DesktopOptions.Parse(["--capture-every", "1", shots, "--frame-log", log], out _)!;

        Assert.Null(DataFolderCheck.OutputProblem(options));
        Assert.Empty(Directory.GetFileSystemEntries(shots));
        // The log's parent folder is made, but no empty frames.csv may remain in it.
        Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(log)!));
    }
}
