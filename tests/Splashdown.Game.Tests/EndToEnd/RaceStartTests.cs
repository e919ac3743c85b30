/*
 * Steps a seeded game from the menu into the race stage, then frame by frame, to pin how long the
 * loading panel stays up and that the countdown panel shows once it goes.
 */
namespace Splashdown.Game.Tests.EndToEnd;

public sealed class RaceStartTests : IDisposable
{
    private readonly GameRun _run = new(seed: 9, firstPackGiven: true);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_loading_panel_covers_the_race_s_first_frame_and_is_gone_before_the_countdown_ends()
    {
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 30f, "the menu");
        _run.Tap(() => _run.Shown<MainBarPanel>()?._realStartButton, "the start button");
        _run.RunUntil(() => GameManager.Instance.StageManager!.GetCurrentStage() is InGameState, 20f, "the race stage");

        // the frame that assembled the race ran behind the panel; the next one still starts what it made
        Assert.NotNull(_run.Shown<LoadingPanel>());
        _run.Frame();
        Assert.NotNull(_run.Shown<LoadingPanel>());
        // Neither of these two frames is checked alone, so the panel may go in either; the limit
        // is three frames, 0.1 s, after the stage was first seen.
        _run.Frame();
        _run.Frame();
        Assert.Null(_run.Shown<LoadingPanel>());
        Assert.NotNull(_run.Shown<WaitStartPanel>());
    }
}
