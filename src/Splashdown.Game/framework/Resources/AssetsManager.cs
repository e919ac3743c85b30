using Splashdown.Engine;
using Splashdown.Engine.Assets;

namespace Splashdown.Game;

/// <summary>Assets by resource path, each path looked up once; a path that had nothing stays empty.</summary>
public sealed class AssetsManager : Singleton2<AssetsManager>
{
    // The cache belongs to the running world, so an asset (or a miss) of an earlier world is never handed to a later one.
    private static Dictionary<string, object?> assetsCache => EngineWorld.Current.Get<Cache>().Entries;

    private sealed class Cache : WorldSubsystem
    {
        public Dictionary<string, object?> Entries { get; } = new(StringComparer.Ordinal);
    }

    private AssetsManager() { }

    public object? GetAsset(string path)
    {
        var cache = assetsCache;
        if (cache.TryGetValue(path, out var cached))
            return cached;
        var asset = AssetStore.Load(path);
        cache[path] = asset;
        return asset;
    }
}
