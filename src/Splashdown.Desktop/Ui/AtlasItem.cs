using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Ui;

/// <summary>One picture on its way into the UI atlas: a character's coverage, a code-made texture, or the white spot.</summary>
internal sealed class AtlasItem
{
    private GlyphBitmap? _glyph;

    public int Width { get; private init; }
    public int Height { get; private init; }
    public TextureData? Texture { get; private init; }
    public bool IsWhite { get; private init; }

    public static AtlasItem White() => new() { Width = 4, Height = 4, IsWhite = true };

    public static AtlasItem FromTexture(TextureData texture) => new() { Width = texture.Width, Height = texture.Height, Texture = texture };

    public static AtlasItem FromGlyph(GlyphBitmap glyph) => new() { _glyph = glyph, Width = Math.Max(0, glyph.Width), Height = Math.Max(0, glyph.Height) };

    private bool IsGlyph => _glyph != null;

    /// <summary>
    /// Writes the picture at (x, y) of an RGBA atlas. Sprites repeat their edge pixels into the padding so that
    /// filtering does not bleed; glyphs get a clear white margin, which their quads include so that small text
    /// fades out softly instead of being cut at the glyph's box.
    /// </summary>
    public void CopyInto(byte[] atlas, int atlasWidth, int x, int y, int padding)
    {
        if (Width == 0 || Height == 0) return;
        for (int row = -padding; row < Height + padding; row++)
        {
            int sourceRow = Math.Clamp(row, 0, Height - 1);
            for (int column = -padding; column < Width + padding; column++)
            {
                int sourceColumn = Math.Clamp(column, 0, Width - 1);
                int at = ((y + row) * atlasWidth + x + column) * 4;
                if (IsGlyph && (sourceRow != row || sourceColumn != column))
                {
                    atlas[at] = atlas[at + 1] = atlas[at + 2] = 255;
                    atlas[at + 3] = 0;
                    continue;
                }
                Read(sourceColumn, sourceRow, out atlas[at], out atlas[at + 1], out atlas[at + 2], out atlas[at + 3]);
            }
        }
    }

    private void Read(int column, int row, out byte r, out byte g, out byte b, out byte a)
    {
        if (IsWhite) { r = g = b = a = 255; return; }
        if (Texture != null)
        {
            int i = (row * Texture.Width + column) * 4;
            var p = Texture.Pixels;
            r = p[i]; g = p[i + 1]; b = p[i + 2]; a = p[i + 3];
            return;
        }
        // glyphs are white; their coverage becomes the alpha
        var glyph = _glyph!;
        r = g = b = 255;
        a = glyph.Alpha[(glyph.SourceY + row) * glyph.Stride + glyph.SourceX + column];
    }
}
