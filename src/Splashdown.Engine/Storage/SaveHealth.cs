using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Storage;

/// <summary>
/// Whether the world's files can be written right now. A failed write is logged once per kind of failure
/// (read-only, disk full, a folder where the file should be, any other I/O error), never per frame; the stores
/// keep their values and try again at the next save, and the game shows a notice while <see cref="CannotSave"/>.
/// </summary>
public sealed class SaveHealth : WorldSubsystem
{
    private readonly HashSet<string> _failingPaths = new();
    private readonly HashSet<SaveFailureKind> _reported = new();

    public bool CannotSave => _failingPaths.Count > 0;

    public void WriteFailed(string path, Exception error)
    {
        _failingPaths.Add(path);
        var kind = SaveFailure.Classify(path, error);
        if (_reported.Add(kind))
            World.Logger.Write(LogLevel.Warning, $"Progress cannot be saved to '{path}' ({SaveFailure.Describe(kind)}: {error.Message}). The game goes on and tries again at the next save.");
    }

    public void WriteSucceeded(string path)
    {
        if (_failingPaths.Remove(path) && _failingPaths.Count == 0)
            World.Logger.Write(LogLevel.Info, $"Progress is saved again ('{path}').");
    }

    /// <summary>The health of the current world, or null outside one (a store opened before the world exists).</summary>
    internal static SaveHealth? Current => EngineWorld.HasCurrent ? EngineWorld.Current.Get<SaveHealth>() : null;
}
