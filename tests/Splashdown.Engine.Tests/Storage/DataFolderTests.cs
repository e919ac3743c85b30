/*
 * Checks how the data folder is chosen: an explicit override wins and is made absolute, otherwise
 * an application folder under XDG_DATA_HOME is used.
 */
using Splashdown.Engine.Storage;

namespace Splashdown.Engine.Tests.Storage;

public class DataFolderTests
{
    [Fact]
    public void An_override_wins_and_is_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Resolve("some/dir"));
    }

    [Fact]
    public void Without_an_override_the_xdg_data_folder_is_used()
    {
        // The variable is shared by the whole process, so the finally block restores it even when
        // an assert fails.
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-test");
            Assert.Equal(Path.Combine("/tmp/xdg-test", DataFolder.AppFolderName), DataFolder.Resolve(null));
            // A blank override counts as none.
            Assert.Equal(Path.Combine("/tmp/xdg-test", DataFolder.AppFolderName), DataFolder.Resolve("  "));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }
}
