using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.Timing;
using Splashdown.Game;

namespace Splashdown.TestSupport;

/// <summary>
/// A race set up in a world without the menu stages around it: the world seeded, the scenery's level loaded, the
/// skins made from their template, and the race set up in the level as the loading stage sets it up.
/// </summary>
public sealed class HeadlessRace
{
    /// <param name="dress">what the skins wear before the racers are made from them</param>
    /// <param name="lent">a random source of its own for the track, as a time trial has</param>
    public HeadlessRace(EngineWorld world, int seed, SceneryStyle scenery, int opponents = RaceSetup.OpponentCount, Action<SkinManager>? dress = null,
        RandomSource? lent = null)
    {
        Skins = LoadLevel(world, seed, scenery, dress, lent);
        // The entry behaviour would start the menu; the skins live as long as the race and host the placement instead.
        Race = new RaceSetup(BackGroundTemplates.Info(scenery), Skins, Skins, opponents);
    }

    /// <summary>The world seeded, the scenery's level loaded and the skins made: what a race is then set up in.</summary>
    public static SkinManager LoadLevel(EngineWorld world, int seed, SceneryStyle scenery, Action<SkinManager>? dress = null, RandomSource? lent = null)
    {
        world.Random.Seed(seed);
        world.LendRandom(lent);
        world.Scenes.Load(scenery.LevelScene);
        var resources = ResourceManager.Instance;
        resources.Initialize();
        var skins = resources.InstantiateByName<SkinManager>(ResourceNames.SkinManager)!;
        skins.Initialize();
        dress?.Invoke(skins);
        return skins;
    }

    public RaceSetup Race { get; }
    public SkinManager Skins { get; }
}
