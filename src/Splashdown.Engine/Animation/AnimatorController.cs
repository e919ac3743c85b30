namespace Splashdown.Engine.Animation;

/// <summary>
/// The shared definition behind many animators: parameters, the model parts its poses move, and layers of
/// states. Build it once (content recipes) and hand it to every <see cref="Animator"/> of that model kind.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<int, int> _parameterByHash = new();
    private readonly List<AnimatorLayer> _layers = new();
    private readonly List<string> _partPaths = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorLayer> Layers => _layers;
    public IReadOnlyList<string> PartPaths => _partPaths;

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>
    /// A part for poses to move: a child path below the animator's object ("Body/Head"), or "" for the object
    /// itself. The animator owns listed parts: it puts them back at rest every frame, so leave out anything that
    /// other code moves (a visual root that tweens scale in, for instance).
    /// </summary>
    public int AddPart(string path)
    {
        _partPaths.Add(path);
        return _partPaths.Count - 1;
    }

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(this, name);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Index of the parameter with this name hash, or -1.</summary>
    public int IndexOf(int hash) => _parameterByHash.TryGetValue(hash, out int index) ? index : -1;

    internal int RequireParameter(string name, AnimatorParameterType? type = null)
    {
        int index = IndexOf(AnimatorHash.Of(name));
        if (index < 0) throw new ArgumentException($"Controller '{Name}' has no parameter '{name}'.");
        if (type != null && _parameters[index].Type != type)
            throw new ArgumentException($"Parameter '{name}' of controller '{Name}' is a {_parameters[index].Type}, not a {type}.");
        return index;
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        var parameter = new AnimatorParameter(name, type, defaultValue);
        if (!_parameterByHash.TryAdd(parameter.Hash, _parameters.Count))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}' (or one with the same hash).");
        _parameters.Add(parameter);
        return this;
    }
}
