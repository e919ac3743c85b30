using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Track;

/// <summary>Materials and the code-made water texture of the slides.</summary>
public static class SlideLook
{
    public static readonly Color Water = Color.FromHex("#2EC4FF");

    private static TextureData? _waterTexture;

    /// <summary>Water blue with bright chevrons pointing down the slide, so the scrolling reads as flow.</summary>
    public static TextureData WaterTexture => _waterTexture ??= MakeWaterTexture();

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

    private static TextureData MakeWaterTexture()
    {
        const int size = 64;
        var texture = new TextureData("SlideWater", size, size) { Repeat = true };
        var stripe = Color.Lerp(Water, Color.White, 0.3f);
        var foam = Color.Lerp(Water, Color.White, 0.55f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int chevron = (y + Math.Abs(x - size / 2) / 2) % 32;
                var color = chevron < 3 ? foam : chevron < 6 ? stripe : Water;
                texture.SetPixel(x, y, color);
            }
        }
        return texture;
    }
}
