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
            using (new FileLogSink(path)) { }
            Assert.Empty(File.ReadAllLines(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
