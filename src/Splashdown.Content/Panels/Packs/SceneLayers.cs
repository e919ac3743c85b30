using Splashdown.Engine;

namespace Splashdown.Content.Panels.Packs;

/// <summary>Puts a whole tree on one layer, so that only its own camera films it.</summary>
public static class SceneLayers
{
    /// <summary>The layer of the card pack scene; the skin viewer has its own layer of the game's table.</summary>
    public const string CardPack = "VisualCardPack";

    public static void SetLayer(SceneObject root, int layer)
    {
        root.Layer = layer;
        var children = root.Transform.Children;
        for (int i = 0; i < children.Count; i++) SetLayer(children[i].SceneObject, layer);
    }
}
