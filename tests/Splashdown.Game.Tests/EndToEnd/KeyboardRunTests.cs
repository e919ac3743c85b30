using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.EndToEnd;

/// <summary>A whole run from the menu to the settlement and back with the keys alone.</summary>
public sealed class KeyboardRunTests : IDisposable
{
    // a race this seed's rider finishes without steering
    private const int PodiumSeed = 9;
    private readonly GameRun _run = new(PodiumSeed, firstPackGiven: true);

    public void Dispose() => _run.Dispose();

    private FocusNavigator Focus => _run.World.Get<FocusNavigator>();

    private void Key(Key key)
    {
        _run.Input.TapKey(key);
        _run.Frame();
    }

    /// <summary>Shows the focus and walks it with Tab until it sits on the wanted button, then presses Enter.</summary>
    private void PressWithKeys(Func<Button?> button, string what)
    {
        _run.RunUntil(() => _run.PressPoint(button(), out _), 20f, what);
        for (int i = 0; i < 40 && Focus.Focused != button(); i++) Key(Engine.InputSystem.Key.Tab);
        Assert.True(Focus.Focused == button(), $"Tab never reached {what}");
        Key(Engine.InputSystem.Key.Enter);
    }

    [Fact]
    public void Menu_race_result_and_settlement_work_from_the_keys_and_the_arrows_steer_in_the_race()
    {
        PressWithKeys(() => _run.Shown<MainBarPanel>()?._realStartButton, "the start button");
        _run.RunUntil(() => _run.Shown<InGamePanel>() != null, 20f, "the race");

        var race = GameManager.Instance.StageManager!.GetStage<LoadGameState>()!;
        var track = race.Race!.Player.StateMachine!.GetState<TrackState>()!;
        _run.Run(1f);
        float before = track.TargetX;
        _run.Input.HoldKey(Engine.InputSystem.Key.Left, true);
        _run.Run(0.3f);
        _run.Input.HoldKey(Engine.InputSystem.Key.Left, false);
        _run.Frame();
        Assert.InRange(before - track.TargetX, 1f, 2.5f);
        // the arrows steered: no focus ring came up on the race's back button
        Assert.Null(Focus.Focused);

        _run.RunUntil(() => _run.Shown<GameCompletePanel>() != null, 180f, "the pool");
        PressWithKeys(() => _run.Shown<GameCompletePanel>()?.continueButton, "continue");
        PressWithKeys(() => _run.Shown<SettlementPanel>()?._backButotn, "collect");
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 20f, "the menu again");
        Assert.Equal(2, _run.Log.CountLines("进入【主要游戏阶段】"));
        Assert.Equal(1, _run.Log.CountLines("退出【结算界面】"));
    }
}
