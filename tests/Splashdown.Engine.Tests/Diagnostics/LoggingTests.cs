/*
 * Checks that log calls reach the sinks of the test world's logger, and that FileLogSink behaves
 * under trouble. The file tests add a sink to World.Logger, write through Log, and read the result
 * back from a temporary folder that is deleted even when a check fails. Covered are writing
 * without delay, keeping the previous run's file, the size cap, and a stream that refuses to
 * write.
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
        // The logs folder does not exist yet, so the sink has to create it.
        var path = Path.Combine(folder, "logs", "game.log");
        try
        {
            using (var sink = new FileLogSink(path))
            {
                World.Logger.AddSink(sink);
                Log.Info("first");
                Log.Error("second");
                var whileOpen = ReadShared(path);
                Assert.Equal(2, whileOpen.Length);
                Assert.EndsWith("[info] first", whileOpen[0]);
                Assert.EndsWith("[error] second", whileOpen[1]);
            }
            // Opening a second sink on the same path is enough to start a new run: the old file
            // moves to OlderPath and an empty one takes its place.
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
    public void The_file_sink_stops_at_its_cap_with_one_closing_line()
    {
        var folder = Directory.CreateTempSubdirectory("log-test-").FullName;
        var path = Path.Combine(folder, "game.log");
        try
        {
            using (var sink = new FileLogSink(path, maxBytes: 2000))
            {
                World.Logger.AddSink(sink);
                // The 200 messages need over 3000 bytes with their level tags, well past the cap
                // of 2000. The upper bound of 2200 below leaves room for the closing line.
                for (int i = 0; i < 200; i++) Log.Info($"line {i}");
            }
            var lines = File.ReadAllLines(path);
            Assert.InRange(new FileInfo(path).Length, 1000, 2200);
            Assert.Contains("The log reached", lines[^1]);
            Assert.Single(lines, l => l.Contains("The log reached"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The sink still holds the file open for writing, so the reader must allow that with
    /// FileShare.ReadWrite; on Windows a stricter share mode would make the open fail.
    /// </summary>
    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void The_file_sink_never_throws_on_a_full_disk()
    {
        var disk = new FullDisk();
        var sink = new FileLogSink(disk, "full.log");
        World.Logger.AddSink(sink);
        for (int i = 0; i < 3; i++) Log.Info(new string('x', 5000));
        // Disposing must neither throw nor try the stream again, which is why the count is read
        // only afterwards.
        sink.Dispose();
        Assert.Equal(1, disk.Writes); // the first refusal ends the file; later lines are not even tried
    }

    private sealed class FullDisk : MemoryStream
    {
        public int Writes { get; private set; }

        public override void Write(byte[] buffer, int offset, int count)
        {
            Writes++;
            throw new IOException("No space left on device", 28);
        }

        /// <summary>
        /// Passes the span form on to the array form, so a write is counted and refused whichever
        /// of the two is called.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }
}
