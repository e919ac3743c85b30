using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Splines;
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

    private MainState _mainState = null!;
    private IUIManager? _uIManager;
    public DesktopInput desktopInput = null!;
    public PathManager pathManager = null!;
    public CameraManager cameraManager = null!;
    public PlayerController playerController = null!;
    public EnemyManager enemyManager = null!;
    public EnemyAIManager enemyAIManager = null!;
    public ScenePropsManager scenePropsManager = null!;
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
        LoadCollectionPause.Begin();
        _mainState.sceneLoaderManager.LoadSceneAsync(level, OnLoadLevelComplate, true);
        _uIManager?.ShowUI(UIType.LoadingPanel);
    }

    public void OnLoadLevelComplate()
    {
        var info = _mainState.backGroundManager!.GetCurrentBackGroundInfo();
        int scenery = _mainState.backGroundManager.backGroundInfos.IndexOf(info);
        bool timeTrial = mode == RaceMode.TimeTrial;
        // A scenery's time trials all run on the one track its seed builds, the player alone: no opponents to drive.
        // The trial draws from a source of its own, so the races after it stay as random as the launch made them.
        var trialRandom = timeTrial ? new RandomSource(TimeTrialRun.SeedFor(scenery)) : null;
        EngineWorld.Current.LendRandom(trialRandom);
        var skin = gameStageManager.GetStage<MainState>()!.skinManager!;
        AssembleRace(info, skin, GameManager.Instance, timeTrial ? 0 : EnemyCount);
        timeTrialRun = timeTrial ? TimeTrialRun.Assemble(playerController, pathManager, skin, scenery, trialRandom!) : null;
        AudioManager.Instance.StopBg();
        // The track's collision trees are built here, behind the loading panel, not at the race's first query.
        Physics.Prepare();
        gameStageManager.ChangeStage<InGameState>(null);
        // The race's first frame still starts everything just made: the panel stays up until that frame is behind it.
        GameManager.Instance.StartRoutine(HideLoadingAfterFirstRaceFrame());
    }

    /// <summary>
    /// Makes the race managers in the active scene and wires, starts and lines them up; the fields point at the new set.
    /// The opponents' placement routine runs on <paramref name="placementHost"/> (the entry behaviour in the game).
    /// With no opponents the opponent manager and the director are still made, with nobody to place or drive.
    /// </summary>
    public void AssembleRace(BackGroundInfo info, ISkinManager skin, Component placementHost, int enemyCount = EnemyCount)
    {
        desktopInput = Make<DesktopInput>(ResourceNames.DesktopInput);
        pathManager = Make<PathManager>(ResourceNames.PathManager);
        playerController = Make<PlayerController>(ResourceNames.PlayerController);
        cameraManager = Make<CameraManager>(ResourceNames.CameraManager);
        enemyManager = Make<EnemyManager>(ResourceNames.EnemyManager);
        enemyAIManager = Make<EnemyAIManager>(ResourceNames.EnemyAIManager);
        scenePropsManager = Make<ScenePropsManager>(ResourceNames.ScenePropsManager);

        pathManager.RegisterReference(playerController, enemyManager, info.pathMaterial);
        pathManager.Initialize();

        RegisterPlayerAndCameras(playerController, desktopInput, pathManager.StartSplineComputer()!, cameraManager, skin);
        enemyManager.RegisterReference(pathManager.StartSplineComputer()!, skin);
        enemyAIManager.RegisterReference(playerController.GetPlaySplineFollower());
        scenePropsManager.RegisterReference(pathManager.GetAllSplineComputer());

        enemyManager.Initialize();
        playerController.Initialize();
        cameraManager.Initialize();
        enemyAIManager.Initialize();
        scenePropsManager.Initialize();

        enemyManager.CreataMultipleEnemy(enemyCount);
        playerController.SetStartDisntace(PlayerStartDistance);
        placementHost.StartRoutine(enemyManager.SetRandomEnemyPositionByBaseValue(EnemyBaseStartDistance));
        enemyAIManager.RegisterMultipleEnemy(enemyManager.EnemyControllersList);
    }

    /// <summary>A race manager from its template; a race cannot be assembled without every one of them.</summary>
    private static T Make<T>(string templateName) where T : class =>
        ResourceManager.Instance.InstantiateByName<T>(templateName)
        ?? throw new InvalidOperationException($"No race template '{templateName}' with a {typeof(T).Name}.");

    /// <summary>
    /// The player on its input, the first track piece, the cameras and the skins, and the cameras on the player's fly
    /// and jump cameras, its follower and the same piece: the wiring every assembler of a level shares.
    /// </summary>
    public static void RegisterPlayerAndCameras(PlayerController player, IInput input, Spline firstPiece, CameraManager cameras, ISkinManager skin)
    {
        player.RegisterReference(input, firstPiece, cameras, skin);
        cameras.RegisterReference(player.GetFlyCamera(), player.GetJumpCamera(), player.GetPlaySplineFollower(), firstPiece);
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
