using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Game.Tests;

/// <summary>
/// A fresh engine world per test, with every log line kept for assertions: the one fixture the game's test worlds
/// are built on. Disposing destroys every object, the ones kept across scene loads too, so that no service outlives
/// its test on the process-wide event hub.
/// </summary>
internal sealed class TestWorld : IDisposable
{
    /// <param name="prefs">The stored prefs (in memory unless given), for tests that read what reached the disk or start again on them.</param>
    public TestWorld(PrefsStore? prefs = null, PlatformKind platform = PlatformKind.Desktop)
    {
        Logs = new MemoryLogSink();
        World = new EngineWorld(new Logger(Logs), prefs) { Platform = platform };
    }

    public EngineWorld World { get; }
    public MemoryLogSink Logs { get; }
    public PrefsStore Prefs => World.Prefs;

    public void Frames(int count, float delta = 0.1f)
    {
        for (int i = 0; i < count; i++) World.Frame(delta);
    }

    public void Dispose()
    {
        World.MakeCurrent();
        var roots = new List<SceneObject>(World.Scenes.PersistentScene.Roots);
        foreach (var scene in World.Scenes.LoadedScenes)
            if (scene != World.Scenes.PersistentScene) roots.AddRange(scene.Roots);
        foreach (var root in roots) SceneObject.Destroy(root);
        World.Frame(0.02f);
    }
}
