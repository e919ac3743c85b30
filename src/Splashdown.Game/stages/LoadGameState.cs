using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Loads the level of the current scenery and sets the kind of race asked for up in it: the race with its rules
/// (<see cref="IRaceRules"/>), which the race stage runs next.
/// </summary>
public sealed class LoadGameState : GameStageBase, IRequestedStage<RaceMode>
{
    private MainState _mainState = null!;
    private IUIManager? _uIManager;
    private RaceMode _requested = RaceMode.Race;

    public LoadGameState(GameStageManager go) : base(go) { }

    /// <summary>What this load races.</summary>
    public RaceMode Mode { get; private set; }
    /// <summary>The rules of the race set up by the last load; the race stage runs them.</summary>
    public IRaceRules? Rules { get; private set; }
    public RaceSetup? Race => Rules?.Race;

    /// <summary>The kind of race the next entry loads; an entry without one loads a race.</summary>
    public void Request(RaceMode request) => _requested = request;

    public override void Enter(object? data)
    {
        Log.Info("进入【加载游戏阶段】");
        Mode = _requested;
        _requested = RaceMode.Race;
        _mainState = gameStageManager.GetStage<MainState>()!;
        _uIManager = _mainState.uIManager;
        string level = _mainState.backGroundManager!.GetCurrentBackGroundInfo().SceneName;
        LoadCollectionPause.Begin();
        _mainState.sceneLoaderManager.LoadSceneAsync(level, OnLoadLevelComplate, true);
        _uIManager?.ShowUI(UIType.LoadingPanel);
    }

    public void OnLoadLevelComplate()
    {
        var info = _mainState.backGroundManager!.GetCurrentBackGroundInfo();
        int scenery = _mainState.backGroundManager.backGroundInfos.IndexOf(info);
        var skin = _mainState.skinManager!;
        var ui = _mainState.uIManager!;
        // Every load draws from the world's own random source unless its kind of race lends one of its own.
        EngineWorld.Current.LendRandom(null);
        Rules = Mode switch
        {
            RaceMode.TimeTrial => TimeTrialFlow.SetUp(ui, info, scenery, skin),
            RaceMode.Duel => DuelFlow.SetUp(ui, info, scenery, skin),
            _ => RaceRules.SetUp(ui, info, skin),
        };
        AudioManager.Instance.StopBg();
        // The track's collision trees are built here, behind the loading panel, not at the race's first query.
        Physics.Prepare();
        gameStageManager.ChangeStage<InGameState>(null);
        // The race's first frame still starts everything just made: the panel stays up until that frame is behind it.
        GameManager.Instance.StartRoutine(HideLoadingAfterFirstRaceFrame());
    }

    private IEnumerator<Wait> HideLoadingAfterFirstRaceFrame()
    {
        yield return Wait.Frame;
        yield return Wait.Frame;
        LoadCollectionPause.End();
        _uIManager?.HideUI(UIType.LoadingPanel);
    }

    public override void Exit(object? data)
    {
        Log.Info("退出【加载游戏阶段】");
    }
}
