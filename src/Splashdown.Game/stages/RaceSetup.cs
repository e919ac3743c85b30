using Splashdown.Engine;
using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>
/// One race in the active scene: its managers made from their templates and wired to each other in a fixed order
/// (the track first, so its splines exist), started, the opponents taken and lined up; then the start signal.
/// The level loading stage, the taped races of the tests and the race benchmark all set a race up here.
/// </summary>
public sealed class RaceSetup
{
    public const int OpponentCount = 5;
    public const float PlayerStartDistance = 10f;
    public const float OpponentBaseStartDistance = 15f;

    /// <summary>
    /// The opponents' placement routine runs on <paramref name="placementHost"/> (the entry behaviour in the game).
    /// With no opponents the opponent manager and the director are still made, with nobody to place or drive.
    /// </summary>
    public RaceSetup(BackGroundInfo scenery, ISkinManager skins, Component placementHost, int opponents = OpponentCount)
    {
        Input = Make<DesktopInput>(ResourceNames.DesktopInput);
        Path = Make<PathManager>(ResourceNames.PathManager);
        Player = Make<PlayerController>(ResourceNames.PlayerController);
        Cameras = Make<CameraManager>(ResourceNames.CameraManager);
        Opponents = Make<EnemyManager>(ResourceNames.EnemyManager);
        Director = Make<EnemyAIManager>(ResourceNames.EnemyAIManager);
        Props = Make<ScenePropsManager>(ResourceNames.ScenePropsManager);

        Path.RegisterReference(Player, Opponents, scenery.pathMaterial);
        Path.Initialize();

        RegisterPlayerAndCameras(Player, Input, Path.StartSplineComputer()!, Cameras, skins);
        Opponents.RegisterReference(Path.StartSplineComputer()!, skins);
        Director.RegisterReference(Player.GetPlaySplineFollower());
        Props.RegisterReference(Path.GetAllSplineComputer());

        Opponents.Initialize();
        Player.Initialize();
        Cameras.Initialize();
        Director.Initialize();
        Props.Initialize();

        Opponents.CreataMultipleEnemy(opponents);
        Player.SetStartDisntace(PlayerStartDistance);
        placementHost.StartRoutine(Opponents.SetRandomEnemyPositionByBaseValue(OpponentBaseStartDistance));
        Director.RegisterMultipleEnemy(Opponents.EnemyControllersList);
    }

    public DesktopInput Input { get; }
    public PathManager Path { get; }
    public PlayerController Player { get; }
    public CameraManager Cameras { get; }
    public EnemyManager Opponents { get; }
    public EnemyAIManager Director { get; }
    public ScenePropsManager Props { get; }

    /// <summary>What the end of the countdown does: every racer leaves its start and the director begins.</summary>
    public void Go()
    {
        Player.TriggerStartGo();
        foreach (var opponent in Opponents.EnemyControllersList)
            opponent.TriggerStartGo();
        Director.SetWork();
    }

    /// <summary>
    /// The player on its input, the first track piece, the cameras and the skins, and the cameras on the player's fly
    /// and jump cameras, its follower and the same piece: the wiring every assembler of a level shares.
    /// </summary>
    public static void RegisterPlayerAndCameras(PlayerController player, IInput input, Spline firstPiece, CameraManager cameras, ISkinManager skin)
    {
        player.RegisterReference(input, firstPiece, cameras, skin);
        cameras.RegisterReference(player.GetFlyCamera(), player.GetJumpCamera(), player.GetPlaySplineFollower(), firstPiece);
    }

    /// <summary>A race part from its template in the resource table; a race cannot be assembled without every one of them.</summary>
    internal static T Make<T>(string templateName) where T : class =>
        ResourceManager.Instance.InstantiateByName<T>(templateName)
        ?? throw new InvalidOperationException($"No race template '{templateName}' with a {typeof(T).Name}.");
}
