namespace Splashdown.Engine.Scenes;

/// <summary>
/// An asynchronous scene load. Progress runs from 0 to 0.9 while the scene is built, holds at 0.9 while
/// <see cref="AllowSceneActivation"/> is false, and reaches 1 when the scene is live.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneRecipe recipe, LoadSceneMode mode)
    {
        Recipe = recipe;
        Mode = mode;
    }

    internal SceneRecipe Recipe { get; }
    internal LoadSceneMode Mode { get; }
    internal List<SceneObject>? BuiltRoots;
    internal int FramesRun;

    public string SceneName => Recipe.Name;
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>Why the scene could not be built (logged already); the load is then done without a scene.</summary>
    public Exception? Error { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once, right after the scene has come alive.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
