using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Textures;

/// <summary>Code-made texture of the pool: bright water with a net of soft light ripples.</summary>
public static class PoolTextures
{
    public static readonly Color Water = Color.FromHex("#1FA8E8");
    public static readonly Color Foam = Color.FromHex("#E8FBFF");

    /// <summary>Two crossing wave trains whose crests add up to a caustic-like net; repeats in both directions.</summary>
    public static TextureData Ripples(int size = 64)
    {
        var texture = new TextureData("PoolRipples", size, size) { Repeat = true };
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float u = x / (float)size * MathF.Tau, v = y / (float)size * MathF.Tau;
            float a = MathF.Sin(u * 2f + MathF.Sin(v) * 1.2f);
            float b = MathF.Sin(v * 2f + MathF.Sin(u * 2f) * 0.9f);
            float crest = MathF.Pow(MathF.Max(0f, 1f - MathF.Abs(a + b) * 0.6f), 3f);
            texture.SetPixel(x, y, Color.Lerp(Water, Foam, crest * 0.45f));
        }
        texture.MarkChanged();
        return texture;
    }
}
