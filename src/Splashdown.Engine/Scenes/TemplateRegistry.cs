namespace Splashdown.Engine.Scenes;

/// <summary>Object templates by name, as the game's resource table refers to them.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, ObjectTemplate> _templates = new();

    public void Register(ObjectTemplate template) => _templates[template.Name] = template;
    public void Register(string name, Func<SceneObject> build) => Register(new ObjectTemplate(name, build));
    public ObjectTemplate? Get(string name) => _templates.TryGetValue(name, out var t) ? t : null;
    public bool Contains(string name) => _templates.ContainsKey(name);

    /// <summary>
    /// Makes the named template's object in the active scene and returns its root's <typeparamref name="T"/>, for
    /// code that cannot go on without it: a missing template or component throws, naming both.
    /// </summary>
    public T Instantiate<T>(string name) where T : class
    {
        var template = Get(name) ?? throw new InvalidOperationException($"No template '{name}'.");
        return template.Instantiate<T>() ?? throw new InvalidOperationException($"Template '{name}' has no {typeof(T).Name} on its root.");
    }
    public IEnumerable<string> Names => _templates.Keys;
}
