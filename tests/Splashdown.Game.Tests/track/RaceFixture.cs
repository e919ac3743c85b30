using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Engine.Splines;
using Splashdown.TestSupport;

namespace Splashdown.Game.Tests.track;

/// <summary>
/// A test world with one scenery's level loaded and a race set up in it, without the menu stages around it.
/// </summary>
internal sealed class RaceFixture : IDisposable
{
    public RaceFixture(int seed, SceneryStyle scenery)
    {
        Test = new TestWorld();
        ContentCatalog.RegisterAll(Test.World);
        Race = new HeadlessRace(Test.World, seed, scenery).Race;
    }

    public TestWorld Test { get; }
    public RaceSetup Race { get; }
    public PathManager Path => Race.Path;
    public PlayerController Player => Race.Player;
    public EnemyManager Enemies => Race.Opponents;
    public EnemyAIManager Director => Race.Director;
    public SplineFollower PlayerFollower => Player.GetPlaySplineFollower();

    public void Go() => Race.Go();

    // The opponent pool lives for the whole process; a race ends by destroying it.
    public void Dispose()
    {
        Enemies.DestoryEnemyPool();
        Test.Dispose();
    }
}
