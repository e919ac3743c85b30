namespace Splashdown.Game.Tests.EndToEnd;

/// <summary>Falls in a race through the real menus, revive offer and race screen, headless on a fresh data folder.</summary>
public sealed class SecondDeathTests : IDisposable
{
    private readonly GameRun _run = new(seed: 3, firstPackGiven: true);

    public void Dispose() => _run.Dispose();

    private static PlayerController Player => GameManager.Instance.StageManager!.GetStage<LoadGameState>()!.Race!.Player;

    [Fact]
    public void A_revive_gives_the_rider_clear_slide_and_a_second_fall_says_out_of_the_race_before_the_menu()
    {
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 30f, "the start page");
        _run.Run(1f);
        _run.Tap(() => _run.Shown<MainBarPanel>()?._realStartButton, "the start button");
        _run.RunUntil(() => _run.Shown<InGamePanel>() != null && Player.StateMachine?.GetCurrentState() is TrackState, 20f, "the race to start");

        PullLeftUntilTheFall();
        var lose = _run.Shown<LosePanel>()!;
        _run.RunUntil(() => LosePanel.isEnd, 10f, "the revive offer");
        _run.Frame();
        _run.Tap(() => lose._reviveButton, "revive");
        // the next seconds are the player's: on the slide, centred, at cruising speed
        for (float t = 0f; t < 2f; t += GameRun.Step)
        {
            _run.Frame();
            Assert.IsType<TrackState>(Player.StateMachine!.GetCurrentState());
        }
        Assert.Equal(Player._dp.baseSpeed, Player._dp.splineFollower.FollowSpeed);

        PullLeftUntilTheFall(reviveOffered: false);
        var hud = _run.Shown<InGamePanel>()!;
        Assert.True(hud._outText!.SceneObject.ActiveInHierarchy);
        Assert.Equal(InGamePanel.OutOfRaceText, hud._outText.Text);
        Assert.Null(_run.Shown<LosePanel>());
        _run.Run(RaceRules.SecondDeathLeaveSeconds - 0.2f);
        Assert.NotNull(_run.Shown<InGamePanel>());
        _run.RunUntil(() => _run.Shown<MainBarPanel>() != null, 2f, "the menu after the second fall");
    }

    /// <summary>A finger pulled hard to the left and held throws the rider over a low wall.</summary>
    private void PullLeftUntilTheFall(bool reviveOffered = true)
    {
        _run.Input.Press(540f, 1400f);
        _run.Frame();
        _run.Input.MoveTo(0f, 1400f);
        _run.RunUntil(() => Player.StateMachine!.GetCurrentState() is DieState, 90f, "the fall");
        _run.Input.Release();
        if (reviveOffered)
            _run.RunUntil(() => _run.Shown<LosePanel>() != null, 5f, "the revive offer");
        else
            _run.Frame();
    }
}
