using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Loads the level of the current scenery and sets the race up in it (<see cref="RaceSetup"/>): five opponents, or
/// none in a time trial.
/// </summary>
public sealed class LoadGameState : GameStageBase
{
    private MainState _mainState = null!;
    private IUIManager? _uIManager;
    /// <summary>The race set up by the last load; the race stage runs it.</summary>
    public RaceSetup? Race { get; private set; }
    /// <summary>What this load races; a time trial also has its run here (null in a race).</summary>
    public RaceMode mode;
    public TimeTrialRun? timeTrialRun;

    public LoadGameState(GameStageManager go) : base(go) { }

    public override void Enter(object? data)
    {
        Log.Info("进入【加载游戏阶段】");
        _mainState = gameStageManager.GetStage<MainState>()!;
        _uIManager = _mainState.uIManager;
        mode = data is RaceMode asked ? asked : RaceMode.Race;
        string level = _mainState.backGroundManager!.GetCurrentBackGroundInfo().SceneName;
        _mainState.sceneLoaderManager.LoadSceneAsync(level, OnLoadLevelComplate, true);
        _uIManager?.ShowUI(UIType.LoadingPanel);
    }

    public void OnLoadLevelComplate()
    {
        var info = _mainState.backGroundManager!.GetCurrentBackGroundInfo();
        int scenery = _mainState.backGroundManager.backGroundInfos.IndexOf(info);
        bool timeTrial = mode == RaceMode.TimeTrial;
        // A scenery's time trials all run on the one track its seed builds, the player alone: no opponents to drive.
        if (timeTrial) GameRandom.Seed(TimeTrialRun.SeedFor(scenery));
        var skin = gameStageManager.GetStage<MainState>()!.skinManager!;
        var race = new RaceSetup(info, skin, GameManager.Instance, timeTrial ? 0 : RaceSetup.OpponentCount);
        Race = race;
        timeTrialRun = timeTrial ? TimeTrialRun.Assemble(race.Player, race.Path, skin, scenery) : null;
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
        _uIManager?.HideUI(UIType.LoadingPanel);
    }

    public override void Exit(object? data)
    {
        Log.Info("退出【加载游戏阶段】");
    }
}
