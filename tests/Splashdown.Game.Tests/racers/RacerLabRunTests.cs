/*
 * Plays the racer lab scene at sixty frames a second with scripted pointer input, and judges a run
 * by its state log lines, its event counts and the spline the player was last on. The constructor
 * registers the content, swaps in the scripted input and loads the scene. A test then runs two
 * frames, finds the player through the starter and subscribes to its events before it steers.
 */
using Splashdown.Content;
using Splashdown.Content.Racers;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Game.Tests.racers;

public sealed class RacerLabRunTests : IDisposable
{
    /// <summary>
    /// StateLog keeps a log line only if its whole text is listed here, so a reworded message in
    /// the game drops out of the result.
    /// </summary>
    private static readonly string[] StateLines =
    {
        "飞出", "进入飞行", "触发恢复轨道", "角色死亡", "进入死亡", "进入跳水", "进入水池拉", "播放跳水动画",
    };

    private readonly TestWorld _test = new();
    private readonly ScriptedInput _input = new();

    public RacerLabRunTests()
    {
        ContentCatalog.RegisterAll(_test.World);
        _test.World.InputSource = _input;
        _test.World.Scenes.Load(RacerLabScene.Name);
    }

    public void Dispose() => _test.Dispose();

    private static PlayerController Player => SceneManagerFind<RacerLabStarter>().Player!;

    private static T SceneManagerFind<T>() where T : class => Splashdown.Engine.Scenes.SceneManager.FindFirst<T>()!;

    private List<string> StateLog()
    {
        var lines = new List<string>();
        foreach (var line in _test.Logs.Lines)
            if (Array.IndexOf(StateLines, line.Text) >= 0) lines.Add(line.Text);
        return lines;
    }

    /// <summary>Runs 60 frames a second, calling <paramref name="script"/> before each, until the player floats in the pool.</summary>
    private void PlayUntilInThePool(Action<int> script)
    {
        // Gives up after 2400 frames, 40 simulated seconds, without failing; the caller's
        // comparison of the log catches a run that missed the pool.
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            script(frame);
            _test.World.Frame(1f / 60f);
            if (frame > 60 && Player.StateMachine!.GetCurrentState() is EnterWater)
                return;
        }
    }

    [Fact]
    public void A_weaving_player_flies_off_the_upper_piece_lands_on_the_lower_one_and_dives_into_the_pool()
    {
        int entered = 0, jumped = 0;
        _test.Frames(2, 1f / 60f);
        Player.OnEnterWater += (_, _) => entered++;
        Player.OnJumpWater += (_, _) => jumped++;

        // A gentle weave on the straight: press, drag 60 px right and back, release.
        PlayUntilInThePool(frame =>
        {
            // The pointer moves from 540 to 600 between frames 90 and 150, and is back at 541 in
            // frame 209.
            if (frame == 90) _input.Press(540, 900);
            if (frame is > 90 and < 150) _input.MoveTo(540 + (frame - 90), 900);
            if (frame is >= 150 and < 210) _input.MoveTo(600 - (frame - 150), 900);
            if (frame == 210) _input.Release();
        });

        Assert.Equal(new[] { "飞出", "进入飞行", "触发恢复轨道", "进入跳水", "进入水池拉", "播放跳水动画" }, StateLog());
        Assert.Equal((1, 1), (entered, jumped));
        Assert.Equal("LowerSlide", Player.SplineComputer!.Name);
    }

    [Fact]
    public void Steering_hard_into_the_outer_wall_of_the_bend_throws_the_player_onto_the_ground()
    {
        int deaths = 0;
        _test.Frames(2, 1f / 60f);
        Player.OnDie += (_, _) => deaths++;

        for (int frame = 0; frame < 60 * 20 && deaths == 0; frame++)
        {
            if (frame == 90) _input.Press(540, 900);
            // One jump of 340 pixels to the left, which stays held because nothing releases the
            // pointer.
            if (frame == 100) _input.MoveTo(200, 900);
            _test.World.Frame(1f / 60f);
        }

        Assert.Equal(new[] { "飞出", "进入飞行", "角色死亡", "进入死亡" }, StateLog());
        Assert.Equal(1, deaths);
        Assert.Equal("UpperSlide", Player.SplineComputer!.Name);
    }
}
