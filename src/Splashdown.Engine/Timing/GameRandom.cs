/*
 * Forwards each draw to the source of whichever world is current at that moment, so seeding here
 * affects that world's later draws.
 */
namespace Splashdown.Engine.Timing;

/// <summary>Static access to the current world's random source.</summary>
public static class GameRandom
{
    private static RandomSource Source => EngineWorld.Current.Draws;

    public static float Value => Source.Value;
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static void Seed(int seed) => Source.Seed(seed);
}
