namespace Splashdown.Engine.Scenes;

/// <summary>
/// A scene as code: <see cref="Build"/> adds detached root objects to the list; the loader brings them all alive
/// together once the whole scene is built, so creation callbacks can find their scene neighbours.
/// </summary>
public sealed record SceneRecipe(string Name, Action<List<SceneObject>> Build);
