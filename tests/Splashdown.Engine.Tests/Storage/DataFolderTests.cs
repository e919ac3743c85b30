using Splashdown.Engine.Storage;

namespace Splashdown.Engine.Tests.Storage;

public class DataFolderTests
{
    private const string App = DataFolder.AppFolderName;

    public static TheoryData<string?, string?, string?, bool, string?> Places() => new()
    {
        // override, XDG_DATA_HOME, home, Windows -> data folder
        { "/srv/saves", "/xdg", "/home/ann", false, "/srv/saves" },
        { "  ", "/xdg", "/home/ann", false, $"/xdg/{App}" },
        { null, null, "/home/ann", false, $"/home/ann/.local/share/{App}" },
        // a relative XDG_DATA_HOME is ignored, as the XDG rules say
        { null, "relative/data", "/home/ann", false, $"/home/ann/.local/share/{App}" },
        // a home that does not exist yet still names the place; the folder check makes it or refuses it
        { null, "", "/nonexistent", false, $"/nonexistent/.local/share/{App}" },
        { null, null, "/home/ann/AppData/Local", true, $"/home/ann/AppData/Local/{App}" },
        // nowhere absolute: refused, never the working folder
        { null, "relative/data", "", false, null },
        { null, null, "home", false, null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_data_folder_is_always_absolute_or_refused(string? overrideDirectory, string? xdg, string? home, bool windows, string? expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(overrideDirectory, xdg, home, windows));
    }

    [Fact]
    public void A_relative_override_is_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("some/dir"), DataFolder.Resolve("some/dir", null, null, false));
    }
}
