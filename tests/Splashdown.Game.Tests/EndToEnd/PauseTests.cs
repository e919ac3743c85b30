/*
 * Plays the whole game through GameRun and checks that a pause freezes the race, its clock and its
 * sound, and that resuming, quitting and restarting each leave the right state behind. StartRace
 * brings every test from the start page into a moving race or trial. Waiting still works during a
 * pause because GameRun counts its own fixed steps, whatever Time.TimeScale is.
 */
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Tests.EndToEnd;

/// <summary>A race and a time trial paused every way a desktop player can, from the real HUD and pause panel.</summary>
public sealed class PauseTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the log counts below start from an empty
    /// log.
    /// </summary>
    private readonly GameRun _run = new(9, firstPackGiven: true);

    public void Dispose() => _run.Dispose();

    private static LoadGameState Level => GameManager.Instance.StageManager!.GetStage<LoadGameState>()!;

    /// <summary>
    /// Null in an ordinary race, whose rules are not a TimeTrialFlow.
    /// </summary>
    private static TimeTrialRun? Trial => (Level.Rules as TimeTrialFlow)?.Run;

    private void Key(Key key)
    {
        _run.Input.TapKey(key);
        _run.Frame();
        _run.Frame();
    }

    private void StartRace(bool timeTrial)
    {
        _run.RunUntil(() => _run.PressPoint(_run.Shown<GameMainPanle>()?._timeTrialButton, out _), 30f, "the start page");
        _run.Run(1f);
        if (timeTrial) _run.Tap(() => _run.Shown<GameMainPanle>()?._timeTrialButton, "the time-trial button");
        else _run.Tap(() => _run.Shown<MainBarPanel>()?._realStartButton, "the start button");
        _run.RunUntil(() => _run.Shown<InGamePanel>() != null, 20f, "the race to start");
        // Two seconds in, the rider is moving and a trial's stopwatch has passed the one second
        // that the restart test expects.
        _run.Run(2f);
    }

    [Theory]
    [InlineData("Esc", "Esc")]
    [InlineData("pad Start", "pad Start")]
    [InlineData("the back button", "Enter")]
    [InlineData("the window losing the focus", "a click on Resume")]
    public void A_paused_race_stands_still_hears_no_steering_and_goes_on_where_it_was(string pause, string resume)
    {
        StartRace(timeTrial: false);
        var player = Level.Race!.Player;
        switch (pause)
        {
            case "Esc": Key(Engine.InputSystem.Key.Escape); break;
            case "pad Start": Key(Engine.InputSystem.Key.PadStart); break;
            case "the back button": _run.Tap(() => _run.Shown<InGamePanel>()?._backButton, "the HUD's back button"); break;
            // The focus is gone for one frame only; the pause must outlast its return.
            case "the window losing the focus": _run.Input.WindowUnfocused = true; _run.Frame(); _run.Input.WindowUnfocused = false; break;
        }
        var panel = _run.Shown<PausePanel>();
        Assert.NotNull(panel);
        // Restart is offered in a time trial only, so an ordinary race hides it.
        Assert.False(panel.restartButton!.SceneObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(_run.Audio.Paused);

        var where = player.Transform.Position;
        var track = player.StateMachine!.GetState<TrackState>()!;
        float steer = track.TargetX;
        // Steers by key and by a drag from x = 540 to 1080 at once. Both are let go before
        // resuming, so no held input can steer the race afterwards.
        _run.Input.HoldKey(Engine.InputSystem.Key.Right, true);
        _run.Input.Press(540f, 1400f);
        _run.Run(1f);
        _run.Input.MoveTo(1080f, 1400f);
        _run.Run(1f);
        _run.Input.Release();
        _run.Input.HoldKey(Engine.InputSystem.Key.Right, false);
        _run.Frame();
        Assert.Equal(where, player.Transform.Position);
        Assert.Equal(steer, track.TargetX);
        Assert.NotNull(_run.Shown<PausePanel>());

        switch (resume)
        {
            case "Esc": Key(Engine.InputSystem.Key.Escape); break;
            case "pad Start": Key(Engine.InputSystem.Key.PadStart); break;
            case "Enter": Key(Engine.InputSystem.Key.Enter); break;
            case "a click on Resume": _run.Tap(() => _run.Shown<PausePanel>()?.resumeButton, "resume"); break;
        }
        Assert.Null(_run.Shown<PausePanel>());
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(_run.Audio.Paused);
        _run.Run(0.5f);
        Assert.NotEqual(where, player.Transform.Position);
        // The rider has moved on, but the steering target is unchanged: input given during the
        // pause was dropped, not saved up.
        Assert.Equal(steer, track.TargetX);
        // Entered once in all, so resuming continued the same race instead of loading it again.
        Assert.Equal(1, _run.Log.CountLines("进入【游戏中模式】"));
    }

    [Fact]
    public void The_pause_quits_to_the_menu_and_the_next_race_runs_at_full_speed()
    {
        StartRace(timeTrial: false);
        _run.QuitRace();
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 20f, "the menu");

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(_run.Audio.Paused);
        Assert.Null(_run.Shown<InGamePanel>());
        // The menu phase is entered once at the start and once more after quitting.
        Assert.Equal(2, _run.Log.CountLines("进入【主要游戏阶段】"));
    }

    [Fact]
    public void A_time_trial_restarts_from_its_line_with_a_fresh_stopwatch()
    {
        StartRace(timeTrial: true);
        // Kept to tell the old run from the one that replaces it.
        var first = Trial!;
        Assert.True(first.Clock.Elapsed > 1f);
        Key(Engine.InputSystem.Key.Escape);
        var panel = _run.Shown<PausePanel>()!;
        Assert.True(panel.restartButton!.SceneObject.ActiveSelf);
        float paused = first.Clock.Elapsed;
        _run.Run(1f);
        Assert.Equal(paused, first.Clock.Elapsed);

        _run.Tap(() => _run.Shown<PausePanel>()?.restartButton, "restart");
        // A visible stopwatch alone could still belong to the old trial, so the wait also needs a
        // different run object.
        _run.RunUntil(() => _run.Shown<TimeTrialHud>() != null && Trial != first, 20f, "the new trial");

        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Trial!.Clock.Elapsed < 0.5f);
        Assert.Null(_run.Shown<PausePanel>());
        Assert.Equal(2, _run.Log.CountLines("进入【游戏中模式】"));
        // Two entries into the race but one into the menu show that the restart does not pass
        // through the menu.
        Assert.Equal(1, _run.Log.CountLines("进入【主要游戏阶段】"));
    }
}
