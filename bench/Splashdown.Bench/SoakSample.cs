namespace Splashdown.Bench;

/// <summary>
/// What the process held after one race, back in the menu, and which scenes made up that menu; with a window, also
/// the meshes and textures held on the GPU.
/// </summary>
internal readonly record struct SoakSample(int Race, string Scenes, int LiveObjects, double ManagedMegabytes, double WorkingSetMegabytes, int MeshesHeld, int TexturesHeld)
{
    public static SoakSample Take(int race, Engine.EngineWorld world, SoakWindow? screen)
    {
        screen?.DrawNow(world);
        var names = new List<string>();
        foreach (var scene in world.Scenes.LoadedScenes) names.Add(scene.Name);
        names.Sort(StringComparer.Ordinal);
        return new(race, string.Join("+", names), world.Scenes.CountLiveObjects(), GC.GetTotalMemory(true) / (1024.0 * 1024.0), Environment.WorkingSet / (1024.0 * 1024.0),
            screen?.MeshesHeld ?? 0, screen?.TexturesHeld ?? 0);
    }
}
