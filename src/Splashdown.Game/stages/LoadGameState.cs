using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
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

    public LoadGameState(GameStageManager go) : base(go) { }

    public override void Enter(object? data)
    {
        Log.Info("进入【加载游戏阶段】");
        _mainState = gameStageManager.GetStage<MainState>()!;
        _uIManager = _mainState.uIManager;
        string level = _mainState.backGroundManager!.GetCurrentBackGroundInfo().SceneName;
        _mainState.sceneLoaderManager!.LoadSceneAsync(level, OnLoadLevelComplate, true);
        _uIManager?.ShowUI(UIType.LoadingPanel);
    }

    public void OnLoadLevelComplate()
    {
        var resources = ResourceManager.Instance;
        desktopInput = resources.InstantiateByName<DesktopInput>("DesktopInput");
        pathManager = resources.InstantiateByName<PathManager>("PathManager");
        playerController = resources.InstantiateByName<PlayerController>("PlayerController");
        cameraManager = resources.InstantiateByName<CameraManager>("CameraManager");
        enemyManager = resources.InstantiateByName<EnemyManager>("EnemyManager");
        enemyAIManager = resources.InstantiateByName<EnemyAIManager>("EnemyAIManager");
        scenePropsManager = resources.InstantiateByName<ScenePropsManager>("ScenePropsManager");

        var info = _mainState!.backGroundManager!.GetCurrentBackGroundInfo();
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

        enemyManager.CreataMultipleEnemy(EnemyCount);
        playerController.SetStartDisntace(PlayerStartDistance);
        GameManager.Instance.StartRoutine(enemyManager.SetRandomEnemyPositionByBaseValue(EnemyBaseStartDistance));
        enemyAIManager.RegisterMultipleEnemy(enemyManager.EnemyControllersList);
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
