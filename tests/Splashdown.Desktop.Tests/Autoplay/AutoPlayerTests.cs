/*
 * Plays whole sessions of the game with an AutoPlayer as the world's input source and judges them
 * by log lines, report text and stored times. Each test builds its own world through FreshWorld,
 * loads the entrance scene and steps frames by hand until the player reports Finished or the frame
 * cap is reached.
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
    /// Game seconds per frame. The loops' cap of 10 * 60 * 30 = 18,000 frames is ten minutes only
    /// at this step, so change both together.
    /// </summary>
    private const float Step = 1f / 30f;

    private static EngineWorld FreshWorld(MemoryLogSink log)
    {
        var world = new EngineWorld(new Logger(log), PrefsStore.InMemory());
        // A fixed seed, with preferences held in memory, gives each test the same start whatever
        // ran before.
        world.Random.Seed(9);
        ContentCatalog.RegisterAll(world);
        world.Get<HostBridge>().Host = new DesktopHost(world, new HostSettings());
        return world;
    }

    [Fact]
    public void Plays_the_races_asked_for_from_a_fresh_start_and_then_says_it_is_done()
    {
        var log = new MemoryLogSink();
        var world = FreshWorld(log);
        var player = new AutoPlayer(world, 2, null, 600, 1040, 1);
        world.InputSource = player;
        world.Scenes.Load(FieldCommand.Scene_GameEntrance);

        // ten minutes of game time is far more than two races and their menus need
        for (int frame = 0; frame < 10 * 60 * 30 && !player.Finished; frame++)
            world.Frame(Step);

        // The loop also ends at its cap, so a player that got stuck fails here instead of hanging
        // the test.
        Assert.True(player.Finished);
        Assert.Equal(2, player.RacesStarted);
        // Counted by the exact log text, so rewording these messages breaks the test. Two races
        // leave the in-game mode twice, while the main stage is entered once more than that.
        Assert.Equal(2, log.CountLines("退出【游戏中模式】"));
        Assert.Equal(3, log.CountLines("进入【主要游戏阶段】"));
        Assert.Empty(log.Texts(LogLevel.Error));
    }

    [Fact]
    public void Plays_time_trials_through_the_start_page_and_prints_each_stored_time_to_the_millisecond()
    {
        var log = new MemoryLogSink();
        var world = FreshWorld(log);
        var report = new StringWriter();
        var player = new AutoPlayer(world, 3, null, 600, 1040, 1, mode: RaceMode.TimeTrial, report: report);
        world.InputSource = player;
        world.Scenes.Load(FieldCommand.Scene_GameEntrance);

        for (int frame = 0; frame < 10 * 60 * 30 && !player.Finished; frame++)
            world.Frame(Step);

        Assert.True(player.Finished);
        var lines = report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(3, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^trial_time_s: [0-9]+\.[0-9]{3}$", line));
        var recent = world.Get<TimeTrialStore>().Get(0)!.Recent;
        // Compares order as well as values: the store's recent times must run in the order they
        // were printed.
        Assert.Equal(recent.Select(t => FormattableString.Invariant($"trial_time_s: {t:0.000}")), lines);
        // Steered alike from each start on the one track: the same time every run.
        Assert.Single(lines.Distinct());
        // Time trials must not pass through the results screen, whose entry logs this text.
        Assert.Equal(0, log.CountLines("进入【结算界面】"));
    }
}
