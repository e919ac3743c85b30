using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.UiKit;

/// <summary>
/// A small CPU painter for code-made sprites: shapes given as signed distance functions (negative inside, in
/// pixels) are composited over each other with one pixel of anti-aliasing. Runs once when content is built.
/// </summary>
public sealed class ShapeCanvas
{
    private readonly Vector4[] _pixels; // premultiplied RGBA

    public ShapeCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paints <paramref name="color"/> where the distance is below zero; <paramref name="softness"/> widens the edge (a blurred shadow).</summary>
    public void Fill(Func<Vector2, float> distance, Color color, float softness = 1f) =>
        Fill(distance, _ => color, softness);

    /// <summary>Paints a colour that depends on the pixel (gradients) inside the shape.</summary>
    public void Fill(Func<Vector2, float> distance, Func<Vector2, Color> colorAt, float softness = 1f)
    {
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - distance(p) / softness, 0f, 1f);
                if (coverage <= 0f) continue;
                var c = colorAt(p);
                float a = c.A * coverage;
                var source = new Vector4(c.R * a, c.G * a, c.B * a, a);
                ref var target = ref _pixels[y * Width + x];
                target = source + target * (1f - a);
            }
        }
    }

    public TextureData ToTexture(string name)
    {
        var texture = new TextureData(name, Width, Height);
        for (int i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            // stored straight (not premultiplied); fully transparent pixels keep a white colour so edges blend to white, not black
            var straight = p.W > 0f ? new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : new Color(1f, 1f, 1f, 0f);
            texture.SetPixel(i % Width, i / Width, straight);
        }
        return texture;
    }
}
