using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;

namespace Splashdown.Game.Tests.economy;

/// <summary>
/// A fresh world (a <see cref="TestWorld"/>) with an in-memory log and prefs. <see cref="Restart"/> keeps the prefs,
/// like a new run: everything of the run before is destroyed.
/// </summary>
public sealed class EconomyWorld : IDisposable
{
    private readonly string? _saveDataPath;
    private TestWorld _test;

    /// <param name="saveDataPath">A file for the save-data store, so that it too outlives <see cref="Restart"/>.</param>
    /// <param name="prefsPath">A file for the stored prefs, for tests that read what reached the disk.</param>
    public EconomyWorld(PlatformKind platform = PlatformKind.Desktop, string? saveDataPath = null, string? prefsPath = null)
    {
        _saveDataPath = saveDataPath;
        Prefs = prefsPath == null ? PrefsStore.InMemory() : PrefsStore.Open(prefsPath);
        _test = NewRun(platform);
    }

    private TestWorld NewRun(PlatformKind platform)
    {
        var test = new TestWorld(Prefs, platform);
        if (_saveDataPath != null) test.World.Get<SaveDataStore>().Open(_saveDataPath);
        return test;
    }

    public EngineWorld World => _test.World;
    public MemoryLogSink Log => _test.Logs;
    public PrefsStore Prefs { get; }

    public T Spawn<T>(T component) where T : Component
    {
        SceneObject.Attach(new SceneObject(typeof(T).Name, component));
        return component;
    }

    public void Frame() => World.Frame(0.02f);

    public void Restart()
    {
        var platform = World.Platform;
        _test.Dispose();
        _test = NewRun(platform);
    }

    public void Dispose() => _test.Dispose();
}
