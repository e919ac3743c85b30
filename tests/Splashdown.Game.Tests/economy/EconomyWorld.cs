using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Game.Tests.Economy;

/// <summary>
/// A fresh world with an in-memory log and prefs. Objects spawned through it are destroyed on dispose, so
/// their hub listeners never reach the next test. <see cref="Restart"/> keeps the prefs, like a new run.
/// </summary>
public sealed class EconomyWorld : IDisposable
{
    private readonly List<SceneObject> _spawned = new();

    private readonly string? _saveDataPath;

    /// <param name="saveDataPath">A file for the save-data store, so that it too outlives <see cref="Restart"/>.</param>
    /// <param name="prefsPath">A file for the stored prefs, for tests that read what reached the disk.</param>
    public EconomyWorld(PlatformKind platform = PlatformKind.Desktop, string? saveDataPath = null, string? prefsPath = null)
    {
        _saveDataPath = saveDataPath;
        Log = new MemoryLogSink();
        Prefs = prefsPath == null ? PrefsStore.InMemory() : PrefsStore.Open(prefsPath);
        World = NewWorld(platform);
    }

    private EngineWorld NewWorld(PlatformKind platform)
    {
        var world = new EngineWorld(new Logger(Log), Prefs) { Platform = platform };
        if (_saveDataPath != null) world.Get<SaveDataStore>().Open(_saveDataPath);
        return world;
    }

    public EngineWorld World { get; private set; }
    public MemoryLogSink Log { get; private set; }
    public PrefsStore Prefs { get; }

    public T Spawn<T>(T component) where T : Component
    {
        var obj = new SceneObject(typeof(T).Name, component);
        SceneObject.Attach(obj);
        _spawned.Add(obj);
        return component;
    }

    /// <summary>Destroys the component's object on dispose, for objects made from templates.</summary>
    public T Track<T>(T component) where T : Component
    {
        _spawned.Add(component.SceneObject);
        return component;
    }

    public void Frame() => World.Frame(0.02f);

    public void Restart()
    {
        DestroySpawned();
        Log = new MemoryLogSink();
        World = NewWorld(World.Platform);
    }

    public void Dispose() => DestroySpawned();

    private void DestroySpawned()
    {
        World.MakeCurrent();
        foreach (var obj in _spawned) SceneObject.Destroy(obj);
        _spawned.Clear();
        Frame();
    }
}
