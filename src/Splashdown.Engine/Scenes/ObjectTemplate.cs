namespace Splashdown.Engine.Scenes;

/// <summary>A named recipe that builds a fresh, detached object tree with every field set.</summary>
public sealed class ObjectTemplate
{
    private readonly Func<SceneObject> _build;

    public ObjectTemplate(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a detached tree (not alive); mostly for tests and for nesting one template in another.</summary>
    public SceneObject Build() => _build();

    /// <summary>Builds the tree, attaches it under <paramref name="parent"/> (or as a root of the active scene) and brings it alive.</summary>
    public SceneObject Instantiate(Transform? parent = null) => SceneObject.Attach(_build(), parent);

    /// <summary>Instantiates and returns the root's component of type T (null if the root has none).</summary>
    public T? Instantiate<T>(Transform? parent = null) where T : class => Instantiate(parent).GetComponent<T>();
}
