using Splashdown.Content.Textures;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Track;

/// <summary>Materials of the slides: the shell colour and the running water.</summary>
public static class SlideLook
{
    private static TextureData? _waterTexture;

    /// <summary>One texture for every piece; each piece scrolls its own material's offset.</summary>
    public static TextureData WaterTexture => _waterTexture ??= SlideTextures.WaterStripes();

    public static Material WaterMaterial() => new()
    {
        Name = "SlideWater",
        Texture = WaterTexture,
        Gloss = 0.8f,
    };

    public static Material ShellMaterial(string name, Color color) => new()
    {
        Name = name,
        BaseColor = color,
        Gloss = 0.6f,
    };
}
