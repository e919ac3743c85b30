using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Storage;
using Splashdown.Game.Tests.EndToEnd;

namespace Splashdown.Game.Tests.duel;

/// <summary>Duels through the real start page, ready prompt, split screen, pause and result, headless from the first scene.</summary>
public sealed class DuelRunTests : IDisposable
{
    private readonly GameRun _run = new(seed: 5, firstPackGiven: true);

    public void Dispose() => _run.Dispose();

    private static DuelSetup Duel => ((DuelFlow)GameManager.Instance.StageManager!.GetStage<LoadGameState>()!.Rules!).Duel;

    [Fact]
    public void A_duel_waits_for_the_second_player_splits_the_screen_and_each_seat_steers_only_its_rider()
    {
        ReachTheStartPage();
        // without a second player the first goes back from the prompt (Esc), and comes again
        _run.Tap(() => _run.Shown<GameMainPanle>()?._duelButton, "the duel button");
        _run.RunUntil(() => _run.Shown<DuelReadyPanel>() != null, 20f, "the ready prompt");
        _run.Input.TapKey(Key.Escape);
        ReachTheStartPage();
        Assert.Null(_run.Shown<DuelReadyPanel>());
        _run.Tap(() => _run.Shown<GameMainPanle>()?._duelButton, "the duel button");
        _run.RunUntil(() => _run.Shown<DuelReadyPanel>() != null, 20f, "the ready prompt");
        Assert.Empty(Duel.Race.Opponents.EnemyControllersList);
        Assert.Null(_run.Shown<WaitStartPanel>());
        // the first player's keys and a long wait start nothing: the second player says ready
        _run.Input.TapKey(Key.D);
        _run.Run(6f);
        Assert.False(Duel.First.Clock.Running);
        Assert.NotNull(_run.Shown<DuelReadyPanel>());
        _run.Input.TapKey(Key.Right);
        _run.Frame();
        Assert.Null(_run.Shown<DuelReadyPanel>());
        // a fresh save's solo steering hint (its arrows are the second seat's here) waits for a solo race
        var hint = _run.Shown<WaitStartPanel>()!.steeringHint!;
        Assert.False(GamePrefs.GetBool(FirstRaceHint.ShownKey));
        Assert.False(hint.parts!.ActiveSelf);
        _run.RunUntil(() => Duel.Second.Clock.Running, 10f, "the start signal");
        Assert.False(GamePrefs.GetBool(FirstRaceHint.ShownKey));
        _run.Run(1f);
        // the race HUD's own bar would be the first rider's alone
        Assert.False(_run.Shown<InGamePanel>()!._playSlier!.SceneObject.ActiveSelf);

        // a tall window splits top and bottom, a wide one left and right, every camera of a rider alike
        Assert.Equal((ViewRect.TopHalf, ViewRect.BottomHalf), (Duel.First.Cameras._trackCamera.Viewport, Duel.Second.Cameras._trackCamera.Viewport));
        _run.Input.WindowWidth = 1920;
        _run.Input.WindowHeight = 1080;
        _run.Frame();
        foreach (var (rider, half) in new[] { (Duel.First, ViewRect.LeftHalf), (Duel.Second, ViewRect.RightHalf) })
        {
            Assert.Equal(half, rider.Cameras._trackCamera.Viewport);
            Assert.Equal(half, rider.Player.GetFlyCamera().Viewport);
            Assert.Equal(half, rider.Player.GetJumpCamera().Viewport);
        }
        _run.Input.WindowWidth = 1080;
        _run.Input.WindowHeight = 1920;

        // the riders start side by side, the first on the left
        Assert.True(Target(Duel.First) < 0f && Target(Duel.Second) > 0f, $"lanes {Target(Duel.First)} and {Target(Duel.Second)}");
        foreach (var (key, steered) in new[] { (Key.Left, 1), (Key.Right, 1), (Key.A, 0), (Key.D, 0), (Key.PadLeft, 0), (Key.Pad2Right, 1) })
        {
            float first = Target(Duel.First), second = Target(Duel.Second);
            _run.Input.HoldKey(key, true);
            _run.Run(0.15f);
            _run.Input.HoldKey(key, false);
            _run.Frame();
            float moved = steered == 0 ? Target(Duel.First) - first : Target(Duel.Second) - second;
            float other = steered == 0 ? Target(Duel.Second) - second : Target(Duel.First) - first;
            Assert.True(MathF.Abs(moved) > 0.1f, $"{key} moved its rider by {moved}");
            Assert.True(other == 0f, $"{key} moved the other rider by {other}");
        }
        // the mouse is the first player's
        float before = Target(Duel.Second);
        _run.Input.Press(540f, 1400f);
        _run.Frame();
        _run.Input.MoveTo(640f, 1400f);
        _run.Run(0.2f);
        _run.Input.Release();
        _run.Frame();
        Assert.Equal(before, Target(Duel.Second));

        // the first rider thrown off: the second still steers on the arrows, which stay away from the menu focus
        var focus = _run.World.Get<Engine.UI.FocusNavigator>();
        _run.Input.Press(540f, 1400f);
        _run.Frame();
        _run.Input.MoveTo(0f, 1400f);
        _run.RunUntil(() => Duel.First.Player.StateMachine!.GetCurrentState() is DieState, 30f, "the first rider's fall");
        _run.Input.Release();
        _run.Frame();
        Assert.True(Duel.Second.Player.StateMachine!.GetCurrentState() is TrackState && focus.StandsAside);

        // Esc holds both riders and both clocks, and gives the keys to the pause panel
        _run.Input.TapKey(Key.Escape);
        _run.Frame();
        _run.Frame();
        Assert.NotNull(_run.Shown<PausePanel>());
        Assert.True(Duel.First.Input.Frozen && Duel.Second.Input.Frozen);
        Assert.False(focus.StandsAside);
        float held = Duel.Second.Clock.Elapsed;
        _run.Run(1f);
        Assert.Equal(held, Duel.Second.Clock.Elapsed);
    }

    [Fact]
    public void The_second_players_pad_backs_out_of_the_ready_prompt_and_pauses_and_resumes_the_duel_as_the_first_pad_does()
    {
        ReachTheStartPage();
        _run.Tap(() => _run.Shown<GameMainPanle>()?._duelButton, "the duel button");
        _run.RunUntil(() => _run.Shown<DuelReadyPanel>() != null, 20f, "the ready prompt");
        TapPad(Key.Pad2B);
        ReachTheStartPage();
        Assert.Null(_run.Shown<DuelReadyPanel>());

        _run.Tap(() => _run.Shown<GameMainPanle>()?._duelButton, "the duel button");
        SayReady();
        _run.RunUntil(() => Duel.Second.Clock.Running, 10f, "the start signal");
        _run.Run(1f);
        foreach (var (pause, resume) in new[] { (Key.Pad2Start, Key.Pad2Start), (Key.Pad2Start, Key.Pad2B), (Key.PadStart, Key.Pad2B) })
        {
            TapPad(pause);
            Assert.NotNull(_run.Shown<PausePanel>());
            Assert.True(Duel.First.Input.Frozen && Duel.Second.Input.Frozen, $"{pause} left a rider steering");
            float held = Duel.First.Clock.Elapsed;
            _run.Run(0.5f);
            Assert.Equal(held, Duel.First.Clock.Elapsed);
            TapPad(resume);
            Assert.Null(_run.Shown<PausePanel>());
            _run.Run(0.5f);
            Assert.True(Duel.First.Clock.Elapsed > held && Duel.Second.Clock.Running, $"{resume} did not resume the duel");
        }
    }

    [Fact]
    public void Both_riders_reach_the_pool_and_the_result_shows_both_times_the_winner_and_each_seats_best_and_pays_nothing()
    {
        ReachTheStartPage();
        int coins = MonenyManager.Instance.GetCoin();
        _run.Tap(() => _run.Shown<GameMainPanle>()?._duelButton, "the duel button");
        SayReady();
        var first = Result();
        Assert.Equal(TimeTrialResultPanel.NewBestText, first.bestTexts[0]!.Text);
        Assert.Equal(TimeTrialResultPanel.NewBestText, first.bestTexts[1]!.Text);
        string firstTime = first.timeTexts[1]!.Text;

        // again, the second rider thrown over the wall once: it is revived where it fell and comes in later
        _run.Tap(() => first.retryButton, "retry");
        SayReady();
        _run.RunUntil(() => Duel.Second.Clock.Running, 10f, "the start signal");
        _run.Input.HoldKey(Key.Right, true);
        _run.RunUntil(() => Duel.Second.Player.StateMachine!.GetCurrentState() is DieState, 60f, "the second rider's fall");
        _run.Input.HoldKey(Key.Right, false);
        _run.RunUntil(() => Duel.Second.Player.StateMachine!.GetCurrentState() is TrackState, DuelFlow.ReviveSeconds + 1f, "the revive");
        var second = Result();
        Assert.Equal(DuelResultPanel.FirstWinsText, second.winnerText!.Text);
        Assert.Equal($"最佳 {firstTime}", second.bestTexts[1]!.Text);
        Assert.True(Duel.Second.Clock.Elapsed > Duel.First.Clock.Elapsed + DuelFlow.ReviveSeconds);

        // the bests are on disk; nothing was paid and no settlement came
        var stored = PrefsStore.Open(_run.PrefsPath);
        _run.World.MakeCurrent();
        Assert.Equal(TrialClock.FormatTime(stored.GetFloat("DuelBest.0.2")), firstTime);
        Assert.Equal(coins, MonenyManager.Instance.GetCoin());
        Assert.DoesNotContain("进入【结算界面】", _run.Log.Lines.Select(l => l.Text));
        _run.Tap(() => second.backButton, "back to the menu");
        ReachTheStartPage();
    }

    private static float Target(DuelRider rider) => rider.Player.StateMachine!.GetState<TrackState>()!.TargetX;

    private void ReachTheStartPage()
    {
        _run.RunUntil(() => _run.PressPoint(_run.Shown<GameMainPanle>()?._duelButton, out _), 30f, "the start page");
        _run.Run(1f);
    }

    /// <summary>A pad button down for a frame and up again: buttons act as they come up.</summary>
    private void TapPad(Key key)
    {
        _run.Input.TapKey(key);
        _run.Frame();
        _run.Frame();
    }

    private void SayReady()
    {
        _run.RunUntil(() => _run.Shown<DuelReadyPanel>() != null, 20f, "the ready prompt");
        _run.Input.TapKey(Key.Pad2A);
        _run.Frame();
    }

    /// <summary>Both riders slide to the pool; the result's times are their stopwatches'.</summary>
    private DuelResultPanel Result()
    {
        _run.RunUntil(() => _run.Shown<DuelResultPanel>() != null, 200f, "the duel's result");
        _run.Run(1f);
        var result = _run.Shown<DuelResultPanel>()!;
        Assert.Null(_run.Shown<DuelHud>());
        Assert.Equal(TrialClock.FormatTime(Duel.First.Clock.Elapsed), result.timeTexts[0]!.Text);
        Assert.Equal(TrialClock.FormatTime(Duel.Second.Clock.Elapsed), result.timeTexts[1]!.Text);
        return result;
    }
}
