using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Tests.Track;

/// <summary>
/// A seeded world with one scenery's level loaded and the race assembled in it by the level loading stage, without
/// the menu stages around it.
/// </summary>
internal sealed class RaceFixture : IDisposable
{
    public RaceFixture(int seed, SceneryStyle scenery)
    {
        Test = new TestWorld();
        ContentCatalog.RegisterAll(Test.World);
        Test.World.Random.Seed(seed);
        Test.World.Scenes.Load(scenery.LevelScene);
        var resources = ResourceManager.Instance;
        resources.Initialize();
        var skins = resources.InstantiateByName<SkinManager>(ResourceNames.SkinManager)!;
        skins.Initialize();
        Stage = new LoadGameState(new GameStageManager());
        // The entry behaviour would start the menu; the skins live as long as the race and host the placement instead.
        Stage.AssembleRace(BackGroundTemplates.Info(scenery), skins, skins);
    }

    public TestWorld Test { get; }
    public LoadGameState Stage { get; }
    public PathManager Path => Stage.pathManager!;
    public PlayerController Player => Stage.playerController!;
    public EnemyManager Enemies => Stage.enemyManager!;
    public EnemyAIManager Director => Stage.enemyAIManager!;
    public SplineFollower PlayerFollower => Player.GetPlaySplineFollower();

    /// <summary>What the end of the countdown does: every racer leaves its start and the director begins.</summary>
    public void Go()
    {
        Player.TriggerStartGo();
        foreach (var enemy in Enemies.EnemyControllersList)
            enemy.TriggerStartGo();
        Director.SetWork();
    }

    // The opponent pool lives for the whole process; a race ends by destroying it.
    public void Dispose()
    {
        Enemies.DestoryEnemyPool();
        Test.Dispose();
    }
}
