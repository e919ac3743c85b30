using Splashdown.Engine.Assets;

namespace Splashdown.Game;

/// <summary>Assets by resource path, each path looked up once; a path that had nothing stays empty.</summary>
public sealed class AssetsManager : Singleton2<AssetsManager>
{
    private readonly Dictionary<string, object?> assetsCache = new(StringComparer.Ordinal);

    private AssetsManager() { }

    public object? GetAsset(string path)
    {
        if (assetsCache.TryGetValue(path, out var cached))
            return cached;
        var asset = AssetStore.Load(path);
        assetsCache[path] = asset;
        return asset;
    }
}
