using Splashdown.Desktop.Ui;

namespace Splashdown.Desktop.Tests.Ui;

/// <summary>
/// Glyph advances as the game's atlas gets them: from the same rasteriser at the atlas's raster size, so a caption
/// is measured with exactly the widths it is drawn with.
/// </summary>
internal sealed class FontAdvances : IDisposable
{
    private readonly GlyphRasterizer _rasterizer;
    private readonly Dictionary<int, float> _advances = new();

    public FontAdvances(GlyphRasterizer rasterizer) => _rasterizer = rasterizer;

    /// <summary>Advance in raster pixels.</summary>
    public float Advance(int codepoint)
    {
        if (!_advances.TryGetValue(codepoint, out float advance))
            _advances[codepoint] = advance = _rasterizer.Rasterize(codepoint).Advance;
        return advance;
    }

    public void Dispose() => _rasterizer.Dispose();
}
