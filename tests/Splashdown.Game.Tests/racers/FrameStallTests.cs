using Splashdown.Content;
using Splashdown.Content.Racers;
using Splashdown.Content.Scenes;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Tests.racers;

/// <summary>
/// A frame that arrives ten seconds late (a dragged window, a debugger, a laptop waking up) must not carry a racer
/// through the slide: the clock clamps the step, so the racer moves one clamped step, stays in the tube and its run
/// ends as it would have without the stall. The lab player, left alone, flies off the bend, lands on the lower piece
/// and dives into the pool.
/// </summary>
public sealed class FrameStallTests : IDisposable
{
    private const float FrameSeconds = 1f / 60f;
    private const float StallSeconds = 10f;
    // The slide's tube: a sliding racer sits on its wall, never further from the centre line than this.
    private const float TubeRadius = 3f;

    private static readonly string[] StateLines =
    {
        "飞出", "进入飞行", "触发恢复轨道", "角色死亡", "进入死亡", "进入跳水", "进入水池拉", "播放跳水动画",
    };

    private readonly TestWorld _test = new();

    public FrameStallTests()
    {
        ContentCatalog.RegisterAll(_test.World);
        _test.World.InputSource = new ScriptedInput();
        _test.World.Scenes.Load(RacerLabScene.Name);
    }

    public void Dispose() => _test.Dispose();

    private static PlayerController Player => SceneManager.FindFirst<RacerLabStarter>()!.Player!;

    [Theory]
    [InlineData(120)]  // on the straight of the upper piece
    [InlineData(360)]  // in the bend, just before it throws the racer off
    [InlineData(500)]  // in the air
    [InlineData(900)]  // on the lower piece
    [InlineData(1050)] // at the jump over the pool
    public void A_ten_second_stall_moves_the_racer_one_clamped_step_and_the_run_ends_in_the_pool(int stallFrame)
    {
        _test.Frames(2, FrameSeconds);
        bool reachedPool = false;
        for (int frame = 0; frame < 60 * 40 && !reachedPool; frame++)
        {
            if (frame != stallFrame)
            {
                _test.World.Frame(FrameSeconds);
            }
            else
            {
                var before = Player.Transform.Position;
                _test.World.Frame(FrameSeconds);
                float speed = (Player.Transform.Position - before).Length() / FrameSeconds;
                bool slidingBefore = Player.StateMachine!.GetCurrentState() is TrackState;
                var stallStart = Player.Transform.Position;

                _test.World.Frame(StallSeconds);

                var after = Player.Transform.Position;
                Assert.InRange((after - stallStart).Length(), 0.5f * speed * Clock.DefaultMaxDeltaTime, 1.5f * speed * Clock.DefaultMaxDeltaTime + 0.5f);
                if (slidingBefore && Player.StateMachine!.GetCurrentState() is TrackState)
                {
                    var spline = Player.SplineComputer!;
                    Assert.InRange((after - spline.EvaluatePosition(spline.Project(after))).Length(), 0f, TubeRadius);
                }
                frame++;
            }
            reachedPool = frame > 60 && Player.StateMachine!.GetCurrentState() is EnterWater;
        }

        Assert.True(reachedPool, "the racer never reached the pool");
        Assert.Equal(new[] { "飞出", "进入飞行", "触发恢复轨道", "进入跳水", "进入水池拉", "播放跳水动画" }, StateLog());
        Assert.Equal("LowerSlide", Player.SplineComputer!.Name);
    }

    private List<string> StateLog()
    {
        var lines = new List<string>();
        foreach (var line in _test.Logs.Lines)
            if (Array.IndexOf(StateLines, line.Text) >= 0) lines.Add(line.Text);
        return lines;
    }
}
