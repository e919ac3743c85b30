/*
 * Starts the game from its entrance scene and checks the stage it begins in, that a reloaded
 * entrance keeps the first GameManager, and that WaitForSecondDo runs its action once after the
 * wait. StartFromEntrance does the common setup, and the tests then step the world frame by frame
 * and read the stage manager, the log and the routine count.
 */
using Splashdown.Content;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game.Tests.framework;

public class GameManagerTests
{
    private static TestWorld StartFromEntrance()
    {
        var world = new TestWorld();
        // The content must be registered before the entrance scene can be loaded by name, and the
        // frame after it lets the scene start. The caller owns the returned world and disposes it.
        ContentCatalog.RegisterAll(world.World);
        SceneManager.LoadScene(FieldCommand.Scene_GameEntrance);
        world.Frames(1);
        return world;
    }

    [Fact]
    public void Entrance_scene_starts_the_run_in_the_main_stage_with_all_four_stages_registered()
    {
        using var world = StartFromEntrance();

        var stages = GameManager.Instance.StageManager!;
        Assert.IsType<MainState>(stages.GetCurrentStage());
        Assert.NotNull(stages.GetStage<LoadGameState>());
        Assert.NotNull(stages.GetStage<InGameState>());
        Assert.NotNull(stages.GetStage<SettlementState>());
        Assert.Equal(1, world.Logs.CountLines("进入【主要游戏阶段】"));
    }

    [Fact]
    public void Entry_behaviour_survives_scene_loads_and_a_reloaded_entrance_does_not_start_a_second_run()
    {
        using var world = StartFromEntrance();
        var first = GameManager.Instance;

        SceneManager.LoadScene(FieldCommand.Scene_GameEntrance);
        world.Frames(2);

        Assert.Same(first, GameManager.Instance);
        // A second run would write this stage entry line again, so the count must still be one
        // after the reload.
        Assert.Equal(1, world.Logs.CountLines("进入【主要游戏阶段】"));
    }

    [Fact]
    public void Wait_for_second_do_runs_the_action_once_after_the_wait_in_scaled_time()
    {
        using var world = StartFromEntrance();
        int runs = 0;
        GameManager.Instance.WaitForSecondDo(0.5f, () => runs++);

        // The half second lies between the fourth and the sixth frame; the ten further frames
        // below show that the action does not repeat.
        world.Frames(4);
        Assert.Equal(0, runs);
        world.Frames(2);
        Assert.Equal(1, runs);
        world.Frames(10);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Wait_for_second_do_without_action_ends_quietly()
    {
        using var world = StartFromEntrance();
        // The started game may have routines of its own, so the count is compared with this
        // baseline and not with zero.
        int before = world.World.Routines.Count;

        GameManager.Instance.WaitForSecondDo(0.2f, null);
        world.Frames(3);

        Assert.Equal(before, world.World.Routines.Count);
        Assert.Empty(world.Logs.Texts(Splashdown.Engine.Diagnostics.LogLevel.Error));
    }
}
