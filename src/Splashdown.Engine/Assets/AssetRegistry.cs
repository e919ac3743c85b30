namespace Splashdown.Engine.Assets;

/// <summary>Assets (configuration records, materials, templates) by resource path, as scene data provides them.</summary>
public sealed class AssetRegistry : WorldSubsystem
{
    private readonly Dictionary<string, object> _assets = new(StringComparer.Ordinal);

    /// <summary>Stores <paramref name="asset"/> under <paramref name="path"/>, replacing what was there.</summary>
    public void Register(string path, object asset) => _assets[path] = asset;

    /// <summary>The asset at <paramref name="path"/>, or null when there is none.</summary>
    public object? Load(string path) => _assets.TryGetValue(path, out var asset) ? asset : null;

    public bool Contains(string path) => _assets.ContainsKey(path);
}
