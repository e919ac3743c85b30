using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game;

/// <summary>
/// Where a failed scene load, stage entry or stage routine leaves the player: back on the menu with a short notice,
/// never on a loading panel without end. The failure itself is logged where it was caught.
/// </summary>
internal sealed class StageRecovery
{
    // whatever a race or its settlement may have put up
    private static readonly UIType[] RacePanels =
    {
        UIType.WaitStartPanel, UIType.InGamePanel, UIType.GameCompletePanel, UIType.LosePanel, UIType.SettlementPanel,
        UIType.TimeTrialHud, UIType.TimeTrialResult, UIType.RecordsPanel, UIType.TrialCrashPanel,
        UIType.DuelReadyPanel, UIType.DuelHud, UIType.DuelResult,
    };

    private readonly GameStageManager _stages;

    public StageRecovery(GameStageManager stages)
    {
        _stages = stages;
        stages.StageFailed += _ => BackToMenu();
    }

    public void BackToMenu()
    {
        var ui = _stages.GetStage<MainState>()?.uIManager;
        if (ui != null)
            foreach (var panel in RacePanels) ui.HideUI(panel);
        if (_stages.GetStage<LoadGameState>()?.Race?.Opponents is { } enemies && enemies.IsAlive())
            enemies.DestoryEnemyPool();
        EngineWorld.Current.Get<PlayerNotices>().Show(PlayerNotices.LoadFailed);
        if (_stages.GetCurrentStage() is MainState)
        {
            // The menu itself failed: there is nowhere further back, so at least nothing covers what it has.
            ui?.HideUI(UIType.LoadingPanel);
            return;
        }
        Log.Info("Back to the menu after the failure.");
        ui?.ShowUI(UIType.LoadingPanel);
        _stages.ChangeStage<MainState>(null);
    }
}
