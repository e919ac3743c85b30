/*
 * Checks that stores opened on odd files either read them correctly or put them aside without
 * hanging. Each test plants a file in its own temporary folder, opens a store on it, then looks at
 * the values, the log and what is left in the folder. xUnit builds a new instance for each case
 * and disposes it afterwards, so no case sees another's files.
 */
using System.Diagnostics;
using System.Text;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Engine.Tests.Storage;

/// <summary>What the stores meet in place of their files: a byte order mark, a pipe, a device, a giant.</summary>
public sealed class StoredFileTests : EngineTest, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("stored-file-test-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PrefsPath => Path.Combine(_folder, PrefsStore.FileName);

    [Fact]
    public void A_byte_order_mark_is_read_past_by_every_store()
    {
        var bom = Encoding.UTF8.GetPreamble();
        File.WriteAllBytes(PrefsPath, [.. bom, .. "{\"version\":1,\"ints\":{\"Coin\":120}}"u8]);
        var savePath = Path.Combine(_folder, SaveDataStore.FileName);
        File.WriteAllBytes(savePath, [.. bom, .. "{\"version\":1,\"values\":{\"speed\":3}}"u8]);

        var saves = new SaveDataStore();
        saves.Open(savePath);

        Assert.Equal(120, PrefsStore.Open(PrefsPath).GetInt("Coin"));
        Assert.Equal(3, saves.Load("speed", 0));
        // An empty log shows that the mark was not taken for damage.
        Assert.Empty(LogLines.Lines);
    }

    public static TheoryData<string> Hostile() => new() { "pipe", "link to a pipe", "link to /dev/zero", "past the cap" };

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_pipe_a_device_or_a_giant_is_refused_at_once_kept_aside_and_the_store_starts_empty(string kind)
    {
        // On other systems the case passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        switch (kind)
        {
            case "pipe":
                MakePipe(PrefsPath);
                break;
            case "link to a pipe":
                // The pipe's own name does not match the ".damaged-*" pattern counted below, so
                // only the moved link is found.
                MakePipe(PrefsPath + ".pipe");
                File.CreateSymbolicLink(PrefsPath, PrefsPath + ".pipe");
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                break;
            case "past the cap":
                // One byte over the limit, the smallest size that must be refused.
                File.WriteAllBytes(PrefsPath, new byte[PrefsStore.MaxFileBytes + 1]);
                break;
        }

        var open = Task.Run(() =>
        {
            // The open runs on a pool thread, so this test's world is made current there for the
            // error to reach LogLines.
            World.MakeCurrent();
            return PrefsStore.Open(PrefsPath);
        });
        // Opening a pipe with no writer can block, and /dev/zero never ends; the time limit turns
        // such a hang into a failed test.
        var store = await open.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.False(store.HasKey("Coin"));
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
        Assert.Single(Directory.GetFileSystemEntries(_folder, PrefsStore.FileName + ".damaged-*"));
        Assert.False(File.Exists(PrefsPath));
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
