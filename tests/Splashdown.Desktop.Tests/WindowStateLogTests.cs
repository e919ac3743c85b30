/*
 * Feeds repeated sizes and minimised flags to a window state log and compares the info lines it
 * writes to a memory sink.
 */
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Tests;

public sealed class WindowStateLogTests
{
    [Fact]
    public void Resizes_and_minimising_are_logged_once_each_and_the_sizes_of_a_minimised_window_are_ignored()
    {
        var lines = new MemoryLogSink();
        var logger = new Logger(lines);
        var log = new WindowStateLog();

        // The first size is only a baseline: no line for 600x1040 is expected.
        log.Update(logger, 600, 1040, false);
        log.Update(logger, 600, 1040, false);
        log.Update(logger, 900, 700, false);
        log.Update(logger, 900, 700, false);
        log.Update(logger, 0, 0, true);
        log.Update(logger, 1, 1, true);
        // The size equals the one before minimising, yet a restore is logged, and just once.
        log.Update(logger, 900, 700, false);
        log.Update(logger, 900, 700, false);

        Assert.Equal(new[] { "Window resized to 900x700", "Window minimised", "Window restored at 900x700" }, lines.Texts(LogLevel.Info));
    }
}
