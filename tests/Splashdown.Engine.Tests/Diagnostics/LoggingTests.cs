/*
 * Checks that log lines reach the memory sink and that FileLogSink keeps its file readable,
 * bounded and alive through disk trouble. Log calls go to the world that the base class builds for
 * each test, and a test adds its file sink to that world's logger before logging. The first file
 * tests use real temporary folders, deleted in a finally block; the later ones hand the sink a
 * RefusingDisk in memory, or a made-up figure for free space.
 */
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Tests.Diagnostics;

public class LoggingTests : EngineTest
{
    [Fact]
    public void Each_level_reaches_the_memory_sink_with_its_text()
    {
        Log.Info("进入【主要游戏阶段】");
        Log.Warning("careful");
        Log.Error("broken");

        Assert.Equal(new[]
        {
            new LogLine(LogLevel.Info, "进入【主要游戏阶段】"),
            new LogLine(LogLevel.Warning, "careful"),
            new LogLine(LogLevel.Error, "broken"),
        }, LogLines.Lines);
        Assert.True(LogLines.Contains("主要游戏"));
        Assert.Equal(new[] { "broken" }, LogLines.Texts(LogLevel.Error));
    }

    [Fact]
    public void The_file_sink_writes_every_line_at_once_to_a_new_file()
    {
        var folder = Directory.CreateTempSubdirectory("log-test-").FullName;
        // The "logs" folder does not exist yet, so the sink has to create it.
        var path = Path.Combine(folder, "logs", "game.log");
        try
        {
            using (var sink = new FileLogSink(path))
            {
                World.Logger.AddSink(sink);
                Log.Info("first");
                Log.Error("second");
                // Read before the sink is disposed, so lines held back in a buffer would be
                // missing here.
                var whileOpen = ReadShared(path);
                Assert.Equal(2, whileOpen.Length);
                Assert.EndsWith("[info] first", whileOpen[0]);
                Assert.EndsWith("[error] second", whileOpen[1]);
            }
            // Merely opening a second sink on the same path moves the earlier lines to the older
            // file and leaves the current one empty.
            using (new FileLogSink(path)) { }
            Assert.Empty(File.ReadAllLines(path));
            Assert.Equal(2, File.ReadAllLines(FileLogSink.OlderPath(path)).Length); // the run before, kept once
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void At_its_cap_the_file_rotates_so_the_run_s_end_is_kept_and_neither_file_passes_the_cap()
    {
        var folder = Directory.CreateTempSubdirectory("log-test-").FullName;
        var path = Path.Combine(folder, "game.log");
        try
        {
            using (var sink = new FileLogSink(path, maxBytes: 2000))
            {
                World.Logger.AddSink(sink);
                // Even without the prefix before each level tag, these lines come to about 3,090
                // bytes, so a cap of 2000 must force a rotation.
                for (int i = 0; i < 200; i++) Log.Info($"line {i}");
            }
            var current = File.ReadAllLines(path);
            var older = File.ReadAllLines(FileLogSink.OlderPath(path));
            Assert.EndsWith("[info] line 199", current[^1]);
            Assert.Contains("goes on in a fresh game.log", older[^1]);
            Assert.Contains("goes on from game.old.log", current[0]);
            Assert.InRange(new FileInfo(path).Length, 1, 2000);
            // The lower bound shows that the file was at least half full when it was set aside.
            Assert.InRange(new FileInfo(FileLogSink.OlderPath(path)).Length, 1000, 2000);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string[] ReadShared(string path)
    {
        // The sink still holds the file open for writing, so the reader must share write access;
        // File.ReadAllLines shares only reading.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void A_line_the_disk_refuses_is_lost_alone_and_the_log_goes_on()
    {
        var disk = new RefusingDisk { Refusals = 2 };
        using var sink = new FileLogSink(disk, "flaky.log");
        World.Logger.AddSink(sink);
        for (int i = 0; i < 4; i++) Log.Info($"line {i}");

        var lines = System.Text.Encoding.UTF8.GetString(disk.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Cuts off everything up to the first space, the part that varies from run to run.
        Assert.Equal(new[] { "[info] line 2", "[info] line 3" }, lines.Select(l => l[(l.IndexOf(' ') + 1)..]));
    }

    [Fact]
    public void On_a_nearly_full_disk_the_log_stops_writing_until_there_is_room_again()
    {
        // The sink asks for this through the lambda, so changing the variable later changes the
        // free space it sees.
        long free = FileLogSink.ReserveBytes / 2;
        var disk = new RefusingDisk();
        using var sink = new FileLogSink(disk, "low.log", freeBytes: () => free);
        World.Logger.AddSink(sink);
        for (int i = 0; i < 2000; i++) Log.Info($"while full {i}");
        free = FileLogSink.ReserveBytes * 4;
        for (int i = 0; i < 2000; i++) Log.Info($"with room {i}");

        var text = System.Text.Encoding.UTF8.GetString(disk.ToArray());
        // The notice is written once, not once for each of the 2000 dropped lines.
        Assert.Single(text.Split('\n'), l => l.Contains("The disk is nearly full", StringComparison.Ordinal));
        Assert.DoesNotContain("while full", text, StringComparison.Ordinal);
        // Only the last line is demanded, so the sink may take a while to notice the new room.
        Assert.Contains("with room 1999", text, StringComparison.Ordinal);
    }

    /// <summary>A disk that refuses its first few writes, then takes the rest.</summary>
    private sealed class RefusingDisk : MemoryStream
    {
        public int Refusals { get; init; }
        private int _refused;

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (_refused++ < Refusals) throw new IOException("No space left on device", 28);
            base.Write(buffer, offset, count);
        }

        /// <summary>
        /// Sends span writes through the array overload, so the refusal count holds whichever
        /// overload the sink calls.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }
}
