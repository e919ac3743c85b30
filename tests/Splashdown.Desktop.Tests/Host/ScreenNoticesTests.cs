using Splashdown.Desktop.Host;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Desktop.Tests.Host;

public sealed class ScreenNoticesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("notices-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_cannot_save_notice_stands_while_writes_fail_and_goes_once_a_save_gets_through()
    {
        string prefsPath = Path.Combine(_folder, PrefsStore.FileName);
        Directory.CreateDirectory(prefsPath); // a folder where the file should be
        var world = new EngineWorld(new Logger(new MemoryLogSink()), PrefsStore.Open(prefsPath));
        var notices = world.Get<ScreenNotices>();

        world.Frame(0.02f);
        Assert.Equal("", notices.SaveText);

        // the write comes last in a frame, so the notice follows it on the next one
        world.Prefs.SetInt("Coin", 5);
        world.Frame(0.02f);
        world.Frame(0.02f);
        Assert.Equal(ScreenNotices.CannotSaveLine, notices.SaveText);
        world.Frame(0.02f);
        Assert.Equal(ScreenNotices.CannotSaveLine, notices.SaveText); // no change, no retry: the notice stays

        Directory.Delete(prefsPath);
        world.Prefs.SetInt("Coin", 6);
        world.Frame(0.02f);
        world.Frame(0.02f);
        Assert.Equal("", notices.SaveText);
        Assert.Equal(6, PrefsStore.Open(prefsPath).GetInt("Coin"));
    }
}
