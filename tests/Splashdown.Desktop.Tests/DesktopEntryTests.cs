namespace Splashdown.Desktop.Tests;

public class DesktopEntryTests
{
    /// <summary>A desktop entry whose window class differs from the window's leaves the running game as a second, nameless icon.</summary>
    [Fact]
    public void The_desktop_entry_names_the_window_class_the_program_opens()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "packaging", "linux", "splashdown.desktop"))) folder = folder.Parent;
        Assert.True(folder != null, "packaging/linux/splashdown.desktop not found above the test folder");

        var lines = File.ReadAllLines(Path.Combine(folder!.FullName, "packaging", "linux", "splashdown.desktop"));

        Assert.Contains($"StartupWMClass={WindowedRun.Title}", lines);
    }
}
