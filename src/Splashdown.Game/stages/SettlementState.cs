using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>
/// Books a finished race into the stored counters (a top-three finish raises the scenery index and earns a
/// voucher), loads the settlement scene, shows the reward panel and returns to the menu when it is done.
/// </summary>
public sealed class SettlementState : GameStageBase
{
    public const string SceneName = "Settlement";
    public const int PassRank = 3;

    private MainState _mainState = null!;
    private ISettlementPanel? _settlementPanel;

    public SettlementState(GameStageManager go) : base(go) { }

    public override void Enter(object? data)
    {
        Log.Info("进入【结算界面】");
        _mainState = gameStageManager.GetStage<MainState>()!;
        int index = GamePrefs.GetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, 0);
        if (data is SettlementInfo info && info.rankNum <= PassRank)
        {
            GamePrefs.SetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, index + 1);
            Vouchers.AddOne();
        }
        SceneLoaderManager.Instance.LoadSceneAsync(SceneName, OnLoaded, true);
        AudioManager.Instance.PlayCheer();
    }

    public void OnLoaded()
    {
        var ui = _mainState.uIManager!;
        _settlementPanel = ui.ShowUI(UIType.SettlementPanel) as ISettlementPanel;
        if (_settlementPanel == null)
            return;
        var packs = CardPackPanelForFreePack();
        if (packs != null)
            _settlementPanel.RegisterReference(packs);
        _settlementPanel.Initialize();
        _settlementPanel.OnBack += _settlementPanel_OnBack;
    }

    private void _settlementPanel_OnBack(object? sender, EventArgs e)
    {
        _mainState.uIManager!.ShowUI(UIType.LoadingPanel);
        gameStageManager.ChangeStage<MainState>(null);
    }

    public override void Exit(object? data)
    {
        Log.Info("退出【结算界面】");
        _mainState.uIManager?.HideUI(UIType.SettlementPanel);
        if (_settlementPanel != null)
            _settlementPanel.OnBack -= _settlementPanel_OnBack;
    }

    /// <summary>
    /// The menu's card-pack panel. The menu wires it only when a pack is first opened, so a free pack earned before
    /// that would find none: it is then wired here the same way and handed to the menu, which reuses it.
    /// </summary>
    private CardPackPanel? CardPackPanelForFreePack()
    {
        var main = _mainState;
        if (main.cardPackPanel.IsAlive())
            return main.cardPackPanel;
        if (main.uIManager!.GetUI(UIType.CardPackPanel) is not CardPackPanel panel || main.skinManager == null)
            return null;
        var looker = SceneManager.FindFirst<CardAnimationLooker>(includeInactive: true) ?? ResourceManager.Instance.InstantiateByName<CardAnimationLooker>(ResourceNames.CardAnimationLooker);
        if (looker == null)
            return null;
        panel.RegisterReference(looker, main.skinManager);
        main.cardPackPanel = panel;
        return panel;
    }
}
