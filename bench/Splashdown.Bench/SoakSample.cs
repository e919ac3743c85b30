namespace Splashdown.Bench;

/// <summary>What the process held after one race, back in the menu.</summary>
public readonly record struct SoakSample(int Race, int LiveObjects, double ManagedMegabytes, double WorkingSetMegabytes)
{
    public static SoakSample Take(int race, Engine.EngineWorld world) =>
        new(race, world.Scenes.CountLiveObjects(), GC.GetTotalMemory(true) / (1024.0 * 1024.0), Environment.WorkingSet / (1024.0 * 1024.0));
}
