using Splashdown.Engine;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Game;

/// <summary>
/// Plays a level scene on its own, without the menu: builds the track and sets up the player and the cameras from
/// the managers placed in the scene; the space bar starts the player.
/// </summary>
public sealed class AssemblerManager : Component
{
    public DesktopInput DesktopMovementCalculator = null!;
    public PathManager pathManager = null!;
    public CameraManager cameraManager = null!;
    public PlayerController playerController = null!;
    public EnemyManager? enemyManager;
    public EnemyAIManager? enemyAIManager;
    public ScenePropsManager? scenePropsManager;
    public SkinManager skinManager = null!;

    protected override void OnStart()
    {
        ResourceManager.Instance.Initialize();
        pathManager.Initialize();
        skinManager.Initialize();
        RaceSetup.RegisterPlayerAndCameras(playerController, DesktopMovementCalculator, pathManager.StartSplineComputer()!, cameraManager, skinManager);
        playerController.Initialize();
        cameraManager.Initialize();
    }

    protected override void OnUpdate()
    {
        if (Input.IsKeyPressed(Key.Space))
            playerController.TriggerStartGo();
    }
}
