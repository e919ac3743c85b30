using System.Numerics;
using SkiaSharp;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.UiKit;

/// <summary>
/// Paints code-made sprites: anti-aliased shapes (paths from <see cref="Shapes"/>) laid over each other in the order
/// they are filled, in flat colours, gradients or blurred for soft shadows. Runs once when content is built.
/// </summary>
public sealed class SpritePainter : IDisposable
{
    // How far a blur reaches compared with the width of the soft edge asked for: a Gaussian with this spread has
    // about the slope of a linear ramp that wide.
    private const float SigmaPerSoftness = 0.29f;

    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;

    public SpritePainter(int width, int height)
    {
        Width = width;
        Height = height;
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _bitmap.Erase(SKColors.Transparent);
        _canvas = new SKCanvas(_bitmap);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paints <paramref name="color"/> inside the shape; a <paramref name="softness"/> above one pixel blurs its edge that wide (a shadow).</summary>
    public void Fill(SKPath shape, Color color, float softness = 1f)
    {
        using var paint = NewPaint(softness);
        paint.Color = ToSkia(color);
        _canvas.DrawPath(shape, paint);
    }

    /// <summary>Paints a top-to-bottom gradient inside the shape, <paramref name="top"/> at y = <paramref name="fromY"/> and <paramref name="bottom"/> at y = <paramref name="toY"/>.</summary>
    public void FillVertical(SKPath shape, Color top, Color bottom, float fromY, float toY)
    {
        using var paint = NewPaint(1f);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0f, fromY), new SKPoint(0f, toY),
            new[] { ToSkia(top), ToSkia(bottom) }, SKShaderTileMode.Clamp);
        paint.Shader = shader;
        _canvas.DrawPath(shape, paint);
    }

    /// <summary>Paints a gradient from <paramref name="inner"/> at <paramref name="centre"/> to <paramref name="outer"/> at <paramref name="radius"/>.</summary>
    public void FillRadial(SKPath shape, Vector2 centre, float radius, Color inner, Color outer, float softness = 1f)
    {
        using var paint = NewPaint(softness);
        using var shader = SKShader.CreateRadialGradient(new SKPoint(centre.X, centre.Y), radius,
            new[] { ToSkia(inner), ToSkia(outer) }, SKShaderTileMode.Clamp);
        paint.Shader = shader;
        _canvas.DrawPath(shape, paint);
    }

    public TextureData ToTexture(string name, bool repeat = false)
    {
        _canvas.Flush();
        var texture = new TextureData(name, Width, Height) { Repeat = repeat };
        var painted = _bitmap.GetPixelSpan();
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = painted[i + 3];
            if (a == 0)
            {
                // fully transparent pixels keep a white colour so that edges blend to white, not black
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = 0;
                continue;
            }
            // stored straight, not premultiplied
            pixels[i] = Unpremultiply(painted[i], a);
            pixels[i + 1] = Unpremultiply(painted[i + 1], a);
            pixels[i + 2] = Unpremultiply(painted[i + 2], a);
            pixels[i + 3] = (byte)a;
        }
        return texture;
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
    }

    private static byte Unpremultiply(byte channel, int alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);

    private static SKPaint NewPaint(float softness)
    {
        var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        if (softness > 1f)
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness * SigmaPerSoftness);
        return paint;
    }

    private static SKColor ToSkia(Color c)
    {
        uint packed = c.ToRgba32();
        return new SKColor((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
    }
}
