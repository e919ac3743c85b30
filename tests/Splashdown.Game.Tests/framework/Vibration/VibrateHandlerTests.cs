/*
 * Covers VibrateHandler by counting log lines: the throttled trigger drops requests that come too
 * soon, the plain trigger does not, and desktop adds a line saying that vibration is unsupported.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Tests.framework.Vibration;

public class VibrateHandlerTests
{
    [Fact]
    public void Throttled_requests_vibrate_at_most_once_per_tenth_of_a_second()
    {
        using var world = new TestWorld();
        // Moves the clock on from its start, so the first throttled request is let through.
        world.Frames(50);

        VibrateHandler.TriggetVibrateInterval();
        world.Frames(1, 0.02f);
        VibrateHandler.TriggetVibrateInterval();
        world.Frames(1, 0.03f);
        VibrateHandler.TriggetVibrateInterval();
        Assert.Equal(1, world.Logs.CountLines("震动"));

        // Time since the accepted request is now 0.02 + 0.03 + 0.06 = 0.11 s, past the tenth. The
        // throttled call passes, and the plain call right after it passes as well, giving 1 + 2 =
        // 3.
        world.Frames(1, 0.06f);
        VibrateHandler.TriggetVibrateInterval();
        VibrateHandler.TriggetVibrate();
        Assert.Equal(3, world.Logs.CountLines("震动"));
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, 1)]
    [InlineData(PlatformKind.Android, 0)]
    [InlineData(PlatformKind.IPhone, 0)]
    public void Only_phones_support_vibration(PlatformKind platform, int unsupportedLines)
    {
        using var world = new TestWorld();
        world.World.Platform = platform;

        VibrateHandler.TriggetVibrate();

        // The request is logged on every platform tested, including desktop.
        Assert.Equal(1, world.Logs.CountLines("震动"));
        Assert.Equal(unsupportedLines, world.Logs.CountLines("当前平台不支持震动"));
    }
}
