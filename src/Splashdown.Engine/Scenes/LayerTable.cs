namespace Splashdown.Engine.Scenes;

/// <summary>Up to 32 named layers. Layer 0 is "Default"; unknown names get the next free index on first use.</summary>
public sealed class LayerTable
{
    private readonly string?[] _names = new string?[32];
    private readonly Dictionary<string, int> _indices = new();

    public LayerTable() => Define("Default");

    public int Define(string name)
    {
        if (_indices.TryGetValue(name, out int index)) return index;
        for (int i = 0; i < _names.Length; i++)
        {
            if (_names[i] != null) continue;
            _names[i] = name;
            _indices[name] = i;
            return i;
        }
        throw new InvalidOperationException($"No free layer for '{name}': at most 32 layers.");
    }

    /// <summary>Index of a layer by name, defining it if needed.</summary>
    public int this[string name] => Define(name);

    public string? NameOf(int layer) => layer is >= 0 and < 32 ? _names[layer] : null;

    public LayerMask Mask(params string[] names)
    {
        int bits = 0;
        foreach (var name in names) bits |= 1 << Define(name);
        return new LayerMask(bits);
    }
}
