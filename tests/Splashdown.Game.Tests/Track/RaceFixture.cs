using Modules.DesignPatterns.ObjectPools;
using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Tests.Track;

/// <summary>
/// A race assembled in a level scene the way the level loading stage does it: managers from the resource table,
/// the track first, then player, cameras, opponents, director and props wired and started in that order.
/// </summary>
internal sealed class RaceFixture : IDisposable
{
    public const int Opponents = 5;

    public RaceFixture(int seed = 1, string level = "Level_Tropical")
    {
        Test = new TestWorld();
        ContentCatalog.RegisterAll(Test.World);
        Test.World.Random.Seed(seed);
        Test.World.Scenes.Load(level);
        ResourceManager.Instance.Initialize();
        var resources = ResourceManager.Instance;

        Skins = resources.InstantiateByName<SkinManager>(EconomyTemplates.SkinManagerName)!;
        Skins.Initialize();
        Input = resources.InstantiateByName<DesktopInput>("DesktopInput")!;
        Path = resources.InstantiateByName<PathManager>("PathManager")!;
        Player = resources.InstantiateByName<PlayerController>("PlayerController")!;
        Cameras = resources.InstantiateByName<CameraManager>("CameraManager")!;
        Enemies = resources.InstantiateByName<EnemyManager>("EnemyManager")!;
        Director = resources.InstantiateByName<EnemyAIManager>("EnemyAIManager")!;
        Props = resources.InstantiateByName<ScenePropsManager>("ScenePropsManager")!;

        var info = Test.World.Templates.Get(BackGroundTemplates.Name)!.Build().GetComponent<BackGroundManager>()!.backGroundInfos[0];
        Path.RegisterReference(Player, Enemies, info.pathMaterial);
        Path.Initialize();
        var first = Path.StartSplineComputer()!;
        Player.RegisterReference(Input, first, Cameras, Skins);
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
        Player.SetStartDisntace(10);
        // The level loading stage hosts this on the entry behaviour; the test has none, so the manager hosts it.
        Enemies.StartRoutine(Enemies.SetRandomEnemyPositionByBaseValue(15));
        Director.RegisterMultipleEnemy(Enemies.EnemyControllersList);
    }

    public TestWorld Test { get; }
    public SkinManager Skins { get; }
    public DesktopInput Input { get; }
    public PathManager Path { get; }
    public PlayerController Player { get; }
    public CameraManager Cameras { get; }
    public EnemyManager Enemies { get; }
    public EnemyAIManager Director { get; }
    public ScenePropsManager Props { get; }

    public SplineFollower PlayerFollower => Player.GetPlaySplineFollower();

    /// <summary>The start signal: every racer leaves its start and the director begins.</summary>
    public void Go()
    {
        Player.TriggerStartGo();
        foreach (var enemy in Enemies.EnemyControllersList)
            enemy.TriggerStartGo();
        Director.SetWork();
    }

    public void Dispose() => Enemies.DestoryEnemyPool();
}
