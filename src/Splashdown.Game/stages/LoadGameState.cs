using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Loads the level of the current scenery and assembles the race in it: managers from their templates, wired to
/// each other in a fixed order (the track first, so its splines exist), started, five opponents taken, then the race.
/// </summary>
public sealed class LoadGameState : GameStageBase
{
    public const int EnemyCount = 5;
    public const float PlayerStartDistance = 10f;
    public const float EnemyBaseStartDistance = 15f;

    private MainState? _mainState;
    private IUIManager? _uIManager;
    public DesktopInput? desktopInput;
    public PathManager? pathManager;
    public CameraManager? cameraManager;
    public PlayerController? playerController;
    public EnemyManager? enemyManager;
    public EnemyAIManager? enemyAIManager;
    public ScenePropsManager? scenePropsManager;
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
        _mainState.sceneLoaderManager!.LoadSceneAsync(level, OnLoadLevelComplate, true);
        _uIManager?.ShowUI(UIType.LoadingPanel);
    }

    public void OnLoadLevelComplate()
    {
        _uIManager?.HideUI(UIType.LoadingPanel);

        var resources = ResourceManager.Instance;
        desktopInput = resources.InstantiateByName<DesktopInput>("DesktopInput");
        pathManager = resources.InstantiateByName<PathManager>("PathManager");
        playerController = resources.InstantiateByName<PlayerController>("PlayerController");
        cameraManager = resources.InstantiateByName<CameraManager>("CameraManager");
        enemyManager = resources.InstantiateByName<EnemyManager>("EnemyManager");
        enemyAIManager = resources.InstantiateByName<EnemyAIManager>("EnemyAIManager");
        scenePropsManager = resources.InstantiateByName<ScenePropsManager>("ScenePropsManager");

        var info = _mainState!.backGroundManager!.GetCurrentBackGroundInfo();
        int scenery = _mainState.backGroundManager.backGroundInfos.IndexOf(info);
        bool timeTrial = mode == RaceMode.TimeTrial;
        // A scenery's time trials all run on the one track its seed builds.
        if (timeTrial) GameRandom.Seed(TimeTrialRun.SeedFor(scenery));
        pathManager!.RegisterReference(playerController!, enemyManager!, info.pathMaterial);
        pathManager.Initialize();

        var skin = gameStageManager.GetStage<MainState>()!.skinManager!;
        var firstPiece = pathManager.StartSplineComputer()!;
        playerController!.RegisterReference(desktopInput!, firstPiece, cameraManager!, skin);
        cameraManager!.RegisterReference(playerController.GetFlyCamera(), playerController.GetJumpCamera(), playerController.GetPlaySplineFollower(), pathManager.StartSplineComputer()!);
        enemyManager!.RegisterReference(pathManager.StartSplineComputer()!, skin);
        enemyAIManager!.RegisterReference(playerController.GetPlaySplineFollower());
        scenePropsManager!.RegisterReference(pathManager.GetAllSplineComputer());

        enemyManager.Initialize();
        playerController.Initialize();
        cameraManager.Initialize();
        enemyAIManager.Initialize();
        scenePropsManager.Initialize();

        // A time trial is the player alone: no opponents, and the director has none to drive.
        if (!timeTrial) enemyManager.CreataMultipleEnemy(EnemyCount);
        playerController.SetStartDisntace(PlayerStartDistance);
        if (!timeTrial) GameManager.Instance.StartRoutine(enemyManager.SetRandomEnemyPositionByBaseValue(EnemyBaseStartDistance));
        enemyAIManager.RegisterMultipleEnemy(enemyManager.EnemyControllersList);
        timeTrialRun = timeTrial ? TimeTrialRun.Assemble(playerController, pathManager, desktopInput!, skin, scenery) : null;
        AudioManager.Instance.StopBg();
        gameStageManager.ChangeStage<InGameState>(null);
    }

    public override void Exit(object? data)
    {
        Log.Info("退出【加载游戏阶段】");
    }
}
