using Splashdown.Content.Racers;
using Splashdown.Content.Sceneries;
using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Track;

/// <summary>
/// A race put together in the loaded level scene in the order the level loading stage uses, without its panels,
/// music or stage change: for headless races in tests and benchmarks.
/// </summary>
public sealed class RaceAssembly
{
    public const int Opponents = 5;
    public const float PlayerStart = 10f;
    public const float OpponentBase = 15f;

    public RaceAssembly(SceneryStyle scenery)
    {
        var resources = ResourceManager.Instance;
        resources.Initialize();
        Skins = resources.InstantiateByName<SkinManager>(EconomyTemplates.SkinManagerName)!;
        Skins.Initialize();
        Input = resources.InstantiateByName<DesktopInput>(RacerTemplates.DesktopInputName)!;
        Path = resources.InstantiateByName<PathManager>(RaceTemplates.PathManagerName)!;
        Player = resources.InstantiateByName<PlayerController>(RacerTemplates.PlayerControllerName)!;
        Cameras = resources.InstantiateByName<CameraManager>(RaceTemplates.CameraManagerName)!;
        Enemies = resources.InstantiateByName<EnemyManager>(RaceTemplates.EnemyManagerName)!;
        Director = resources.InstantiateByName<EnemyAIManager>(RaceTemplates.EnemyAIManagerName)!;
        Props = resources.InstantiateByName<ScenePropsManager>(RaceTemplates.ScenePropsManagerName)!;

        Path.RegisterReference(Player, Enemies, BackGroundTemplates.Info(scenery).pathMaterial);
        Path.Initialize();
        Player.RegisterReference(Input, Path.StartSplineComputer()!, Cameras, Skins);
        Cameras.RegisterReference(Player.GetFlyCamera(), Player.GetJumpCamera(), Player.GetPlaySplineFollower(), Path.StartSplineComputer()!);
        Enemies.RegisterReference(Path.StartSplineComputer()!, Skins);
        Director.RegisterReference(Player.GetPlaySplineFollower());
        Props.RegisterReference(Path.GetAllSplineComputer());
        Enemies.Initialize();
        Player.Initialize();
        Cameras.Initialize();
        Director.Initialize();
        Props.Initialize();
        Enemies.CreataMultipleEnemy(Opponents);
        Player.SetStartDisntace(PlayerStart);
        // The level loading stage hosts this routine on the entry behaviour; without the stages the manager hosts it.
        Enemies.StartRoutine(Enemies.SetRandomEnemyPositionByBaseValue(OpponentBase));
        Director.RegisterMultipleEnemy(Enemies.EnemyControllersList);
    }

    public SkinManager Skins { get; }
    public DesktopInput Input { get; }
    public PathManager Path { get; }
    public PlayerController Player { get; }
    public CameraManager Cameras { get; }
    public EnemyManager Enemies { get; }
    public EnemyAIManager Director { get; }
    public ScenePropsManager Props { get; }

    /// <summary>The start signal: every racer leaves its start and the director begins.</summary>
    public void Go()
    {
        Player.TriggerStartGo();
        foreach (var enemy in Enemies.EnemyControllersList)
            enemy.TriggerStartGo();
        Director.SetWork();
    }
}
