namespace Splashdown.Engine.Assets;

/// <summary>Static access to the current world's assets by resource path.</summary>
public static class AssetStore
{
    private static AssetRegistry Registry => EngineWorld.Current.Get<AssetRegistry>();

    public static object? Load(string path) => Registry.Load(path);
    public static void Register(string path, object asset) => Registry.Register(path, asset);
}
