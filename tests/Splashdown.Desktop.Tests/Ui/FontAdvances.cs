using System.Buffers.Binary;

namespace Splashdown.Desktop.Tests.Ui;

/// <summary>
/// Glyph advances of a TrueType font as the game's atlas gets them: scaled so the font's ascent to descent spans
/// the raster size, and cut to whole pixels. Reads the horizontal header, the metrics and the Unicode character map.
/// </summary>
internal sealed class FontAdvances
{
    private readonly byte[] _font;
    private readonly int _hmtx;
    private readonly int _metricCount;
    private readonly int _cmap;
    private readonly float _scale;

    public FontAdvances(byte[] font, int rasterSize)
    {
        _font = font;
        int hhea = Table("hhea");
        _hmtx = Table("hmtx");
        _cmap = UnicodeMap(Table("cmap"));
        short ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
        short descent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        _metricCount = U16(hhea + 34);
        _scale = rasterSize / (float)(ascent - descent);
    }

    /// <summary>Advance in raster pixels; a character the font lacks is drawn as '?'.</summary>
    public int Advance(int codepoint)
    {
        int glyph = Glyph(codepoint);
        if (glyph == 0) glyph = Glyph('?');
        int index = Math.Min(glyph, _metricCount - 1);
        return (int)(U16(_hmtx + index * 4) * _scale);
    }

    private int Table(string tag)
    {
        int count = U16(4);
        for (int i = 0; i < count; i++)
        {
            int entry = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(_font, entry, 4) == tag) return (int)BinaryPrimitives.ReadUInt32BigEndian(_font.AsSpan(entry + 8));
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    /// <summary>The Windows Unicode (3, 1) subtable, format 4.</summary>
    private int UnicodeMap(int cmap)
    {
        int count = U16(cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            if (U16(record) == 3 && U16(record + 2) == 1)
            {
                int table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(_font.AsSpan(record + 4));
                if (U16(table) == 4) return table;
            }
        }
        throw new InvalidDataException("The font has no Unicode character map.");
    }

    private int Glyph(int codepoint)
    {
        if (codepoint > 0xFFFF) return 0;
        int segments = U16(_cmap + 6) / 2;
        int ends = _cmap + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            if (codepoint > U16(ends + s * 2)) continue;
            int start = U16(starts + s * 2);
            if (codepoint < start) return 0;
            int delta = U16(deltas + s * 2), range = U16(ranges + s * 2);
            if (range == 0) return (codepoint + delta) & 0xFFFF;
            int at = ranges + s * 2 + range + (codepoint - start) * 2;
            int glyph = U16(at);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_font.AsSpan(at));
}
