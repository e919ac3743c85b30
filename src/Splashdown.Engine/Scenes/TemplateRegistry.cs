/*
 * Maps names to object templates. Registering a name again replaces the earlier template, and Get
 * returns null for an unknown name, so callers must check before instantiating.
 */
namespace Splashdown.Engine.Scenes;

/// <summary>Object templates by name, as the game's resource table refers to them.</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, ObjectTemplate> _templates = new();

    public void Register(ObjectTemplate template) => _templates[template.Name] = template;
    public void Register(string name, Func<SceneObject> build) => Register(new ObjectTemplate(name, build));
    public ObjectTemplate? Get(string name) => _templates.TryGetValue(name, out var t) ? t : null;
    public bool Contains(string name) => _templates.ContainsKey(name);
    public IEnumerable<string> Names => _templates.Keys;
}
