using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Textures;

/// <summary>Code-made textures of the slide: running water with white stripes.</summary>
public static class SlideTextures
{
    public static readonly Color Water = Color.FromHex("#2EC4FF");

    /// <summary>Water colour with soft white bands across the flow; repeats in both directions.</summary>
    public static TextureData WaterStripes(int size = 64)
    {
        var texture = new TextureData("WaterStripes", size, size) { Repeat = true };
        for (int y = 0; y < size; y++)
        {
            float band = MathF.Max(0f, MathF.Sin(y / (float)size * MathF.Tau * 2f));
            float stripe = band * band * band * 0.3f;
            for (int x = 0; x < size; x++)
            {
                float ripple = 0.04f * MathF.Sin((x + y * 0.5f) / size * MathF.Tau * 3f);
                texture.SetPixel(x, y, Color.Lerp(Water, Color.White, Math.Clamp(stripe + ripple, 0f, 1f)));
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
