namespace Splashdown.Game.Tests.EndToEnd;

public sealed class RaceStartTests : IDisposable
{
    private readonly GameRun _run = new(seed: 9, firstPackGiven: true);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_loading_panel_covers_the_race_s_first_frame_and_is_gone_before_the_countdown_ends()
    {
        var rendering = _run.World.Rendering;
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 30f, "the menu");
        Assert.False(rendering.SceneCovered, "the menu's scene is not drawn");
        _run.Tap(() => _run.Shown<MainBarPanel>()?._realStartButton, "the start button");
        _run.RunUntil(() => GameManager.Instance.StageManager!.GetCurrentStage() is InGameState, 20f, "the race stage");

        // the frame that assembled the race ran behind the panel; the next one still starts what it made; the scene
        // under the panel is drawn from the first frame without it
        Assert.NotNull(_run.Shown<LoadingPanel>());
        Assert.True(rendering.SceneCovered);
        _run.Frame();
        Assert.NotNull(_run.Shown<LoadingPanel>());
        Assert.True(rendering.SceneCovered);
        _run.Frame();
        _run.Frame();
        Assert.Null(_run.Shown<LoadingPanel>());
        Assert.False(rendering.SceneCovered, "the race is not drawn once the panel is gone");
        Assert.NotNull(_run.Shown<WaitStartPanel>());
    }
}
