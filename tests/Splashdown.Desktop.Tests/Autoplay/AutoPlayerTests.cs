/*
 * Runs the whole game without a window loop: a world with in-memory preferences and log takes its
 * input from an AutoPlayer asked for two races. The test steps frames until the player reports it
 * is finished, then reads the outcome from its counters and the log.
 */
using Splashdown.Content;
using Splashdown.Desktop.Autoplay;
using Splashdown.Desktop.Host;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;
using Splashdown.Engine.Storage;
using Splashdown.Game;

namespace Splashdown.Desktop.Tests.Autoplay;

public sealed class AutoPlayerTests
{
    /// <summary>
    /// At 30 steps a second the loop's limit of 18000 frames equals 600 seconds of game time.
    /// </summary>
    private const float Step = 1f / 30f;

    [Fact]
    public void Plays_the_races_asked_for_from_a_fresh_start_and_then_says_it_is_done()
    {
        var log = new MemoryLogSink();
        var world = new EngineWorld(new Logger(log), PrefsStore.InMemory());
        world.Random.Seed(9);
        ContentCatalog.RegisterAll(world);
        world.Get<HostBridge>().Host = new DesktopHost(world, new HostSettings());
        var player = new AutoPlayer(world, 2, null, 600, 1040, 1);
        world.InputSource = player;
        world.Scenes.Load(FieldCommand.Scene_GameEntrance);

        // ten minutes of game time is far more than two races and their menus need
        for (int frame = 0; frame < 10 * 60 * 30 && !player.Finished; frame++)
            world.Frame(Step);

        Assert.True(player.Finished);
        Assert.Equal(2, player.RacesStarted);
        Assert.Equal(2, log.CountLines("退出【游戏中模式】"));
        // One more than the races: the main stage is entered before the first race and again after
        // each.
        Assert.Equal(3, log.CountLines("进入【主要游戏阶段】"));
        Assert.Empty(log.Texts(LogLevel.Error));
    }
}
