/*
 * Loads the stand-alone level into a test world and steps it frame by frame with scripted keys, to
 * pin what its assembler wires together and which key ends the wait. Content is registered before
 * the scene is loaded, since the load goes by name.
 */
using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game.Tests.track;

public sealed class AssemblerManagerTests
{
    [Fact]
    public void The_stand_alone_level_sets_up_only_the_player_on_its_track_and_the_space_bar_starts_it()
    {
        using var test = new TestWorld();
        ContentCatalog.RegisterAll(test.World);
        var input = new ScriptedInput { WindowWidth = 600, WindowHeight = 1040 };
        test.World.InputSource = input;
        test.World.Scenes.Load(StandaloneLevelScene.Name);
        test.Frames(60, 1f / 60f);

        var assembler = SceneManager.FindFirst<AssemblerManager>()!;
        var player = assembler.playerController!;
        Assert.Same(assembler.pathManager!.StartSplineComputer(), player.SplineComputer);
        Assert.IsType<WaitStartState>(player.StateMachine!.GetCurrentState());
        Assert.Empty(assembler.enemyManager!.EnemyControllersList);

        // Enter is the counter-check: the player still waits two frames later, so the change after
        // Space comes from that key and not from just any key.
        input.TapKey(Key.Enter);
        test.Frames(2, 1f / 60f);
        Assert.IsType<WaitStartState>(player.StateMachine.GetCurrentState());

        input.TapKey(Key.Space);
        test.Frames(1, 1f / 60f);
        Assert.IsType<TrackState>(player.StateMachine.GetCurrentState());
    }
}
