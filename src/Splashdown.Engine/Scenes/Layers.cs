namespace Splashdown.Engine.Scenes;

/// <summary>Static access to the current world's layer names.</summary>
public static class Layers
{
    public static int NameToLayer(string name) => EngineWorld.Current.Layers[name];
    public static string? LayerToName(int layer) => EngineWorld.Current.Layers.NameOf(layer);
    public static LayerMask GetMask(params string[] names) => EngineWorld.Current.Layers.Mask(names);
}
