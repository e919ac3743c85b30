/*
 * Holds a scene's name, state and root objects; SceneManagerCore edits RootList and IsLoaded, and
 * Roots is a read-only view of that same live list.
 */
namespace Splashdown.Engine.Scenes;

/// <summary>A loaded scene: its name and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }
    public bool IsPersistent { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => RootList;

    public override string ToString() => Name;
}
