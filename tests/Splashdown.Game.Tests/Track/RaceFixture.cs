using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Content.Track;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Tests.Track;

/// <summary>A seeded world with one scenery's level loaded and a race assembled in it.</summary>
internal sealed class RaceFixture : IDisposable
{
    public RaceFixture(int seed, SceneryStyle scenery)
    {
        Test = new TestWorld();
        ContentCatalog.RegisterAll(Test.World);
        Test.World.Random.Seed(seed);
        Test.World.Scenes.Load(scenery.LevelScene);
        Race = new RaceAssembly(scenery);
    }

    public TestWorld Test { get; }
    public RaceAssembly Race { get; }
    public PathManager Path => Race.Path;
    public PlayerController Player => Race.Player;
    public EnemyManager Enemies => Race.Enemies;
    public EnemyAIManager Director => Race.Director;
    public SplineFollower PlayerFollower => Player.GetPlaySplineFollower();

    public void Go() => Race.Go();

    // The opponent pool lives for the whole process; a race ends by destroying it.
    public void Dispose() => Enemies.DestoryEnemyPool();
}
