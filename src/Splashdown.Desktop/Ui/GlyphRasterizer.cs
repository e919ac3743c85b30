/*
 * Turns one codepoint at a time into a cropped 8-bit coverage bitmap with its pen metrics. The
 * constructor settles the font size and ascent once; each Rasterize call then measures the glyph
 * and fills its outline into a new byte array, using the shared font and paint. The instance owns
 * the typeface it is given and disposes it.
 */
using SkiaSharp;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// Draws characters of an opened font into alpha pictures with the 2D library, sized so that the font's line box
/// (ascent plus descent) is <see cref="PixelHeight"/> pixels tall. Use from one thread at a time.
/// </summary>
internal sealed unsafe class GlyphRasterizer : IDisposable
{
    private readonly SKTypeface _typeface;
    private readonly SKFont _font;
    private readonly SKPaint _paint = new() { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
    private readonly float _ascent;

    public GlyphRasterizer(SKTypeface typeface, int pixelHeight)
    {
        _typeface = typeface;
        PixelHeight = pixelHeight;
        _font = new SKFont(typeface, pixelHeight) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var metrics = _font.Metrics;
        float lineBox = metrics.Descent - metrics.Ascent;
        // Metrics scale with size, so one correction is enough: at 64, a line box of 80 gives size
        // 51.2, whose box is 64.
        if (lineBox > 0f && float.IsFinite(lineBox))
            _font.Size = pixelHeight * pixelHeight / lineBox;
        // Read again after the resize; Skia's ascent is negative above the baseline, hence the
        // sign change.
        _ascent = -_font.Metrics.Ascent;
        if (!float.IsFinite(_ascent))
            _ascent = pixelHeight * 0.8f;
    }

    public int PixelHeight { get; }

    /// <summary>The character's picture; a character the font lacks gets the font's missing-glyph box.</summary>
    public GlyphBitmap Rasterize(int codepoint)
    {
        ushort glyph = _font.GetGlyph(codepoint);
        Span<ushort> glyphs = stackalloc ushort[] { glyph };
        Span<float> widths = stackalloc float[1];
        Span<SKRect> bounds = stackalloc SKRect[1];
        _font.GetGlyphWidths(glyphs, widths, bounds, _paint);
        var box = bounds[0];
        // Rounding outwards keeps partly covered edge pixels: -0.3 to 7.2 gives left -1 and width
        // 9.
        int left = (int)MathF.Floor(box.Left), top = (int)MathF.Floor(box.Top);
        int width = Math.Clamp((int)MathF.Ceiling(box.Right) - left, 0, PixelHeight * 4);
        int height = Math.Clamp((int)MathF.Ceiling(box.Bottom) - top, 0, PixelHeight * 4);
        var alpha = new byte[width * height];
        if (width > 0 && height > 0)
        {
            using var path = _font.GetGlyphPath(glyph);
            if (path != null)
            {
                fixed (byte* pixels = alpha)
                {
                    // The surface draws straight into the pinned array; without a path or surface
                    // the picture stays transparent.
                    using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul), (IntPtr)pixels, width);
                    if (surface != null)
                    {
                        surface.Canvas.Translate(-left, -top);
                        surface.Canvas.DrawPath(path, _paint);
                        surface.Canvas.Flush();
                    }
                }
            }
        }
        float advance = float.IsFinite(widths[0]) ? widths[0] : width;
        // top counts from the baseline: ascent 50 and top -40 give an offset of 10.
        return new GlyphBitmap(codepoint, width, height, left, _ascent + top, advance, alpha, width);
    }

    public void Dispose()
    {
        _paint.Dispose();
        _font.Dispose();
        _typeface.Dispose();
    }
}
