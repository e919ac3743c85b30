using System.Runtime.InteropServices;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// The UI atlas's pixels on the CPU: a fixed sheet where glyphs and sprites are placed once and never moved,
/// with its smaller levels for filtering. The start-up worker fills it with the game's characters; from then on
/// only the main thread adds to it. Tracks which rows changed so that only they go to the GPU again.
/// </summary>
internal sealed class AtlasSheet
{
    public const int Width = 2048;
    public const int Height = 4096;
    private const int Padding = 8;
    /// <summary>Clear margin drawn around each glyph (within the padding).</summary>
    private const int GlyphMargin = 4;

    private readonly AtlasPacker _packer = new(Width, Height);
    private readonly Dictionary<TextureData, (int X, int Y)> _spritePlaces = new(ReferenceEqualityComparer.Instance);
    private int _dirtyTop = int.MaxValue, _dirtyBottom = -1;

    public AtlasSheet()
    {
        // unused space is clear white, so filtering near an edge never darkens it
        uint clearWhite = BitConverter.IsLittleEndian ? 0x00FFFFFFu : 0xFFFFFF00u; // bytes R G B A = 255 255 255 0
        MemoryMarshal.Cast<byte, uint>(Chain.Pixels.AsSpan()).Fill(clearWhite);
        Place(AtlasItem.White(), out int x, out int y);
        WhiteUv = new UiRect((x + 2) / (float)Width, (y + 2) / (float)Height, 0f, 0f);
    }

    public MipChain Chain { get; } = new(Width, Height);
    public Dictionary<int, AtlasGlyph> Glyphs { get; } = new();
    public Dictionary<TextureData, (UiRect Uv, int Version)> Sprites { get; } = new(ReferenceEqualityComparer.Instance);
    /// <summary>A pure white spot, for plain coloured rectangles.</summary>
    public UiRect WhiteUv { get; }
    /// <summary>True once something could not be placed for lack of room.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>Places a character; when the sheet is full it is shown as '?' from then on.</summary>
    public void AddGlyph(GlyphBitmap glyph)
    {
        if (!Place(AtlasItem.FromGlyph(glyph), out int x, out int y))
        {
            Overflowed = true;
            if (Glyphs.TryGetValue('?', out var question)) Glyphs[glyph.Codepoint] = question;
            return;
        }
        const int m = GlyphMargin;
        float w = Width, h = Height;
        var padded = new UiRect((x - m) / w, (y - m) / h, (glyph.Width + 2 * m) / w, (glyph.Height + 2 * m) / h);
        Glyphs[glyph.Codepoint] = new AtlasGlyph(padded, glyph.OffsetX - m, glyph.OffsetY - m, glyph.Width + 2 * m, glyph.Height + 2 * m, glyph.Advance);
    }

    /// <summary>Places a sprite, or copies its changed pixels over its place; false when it does not fit (it is drawn on its own).</summary>
    public bool AddSprite(TextureData texture)
    {
        int version = texture.Version;
        if (_spritePlaces.TryGetValue(texture, out var place))
        {
            Copy(AtlasItem.FromTexture(texture), place.X, place.Y);
            Sprites[texture] = (Sprites[texture].Uv, version);
            return true;
        }
        if (!Place(AtlasItem.FromTexture(texture), out int x, out int y))
        {
            Overflowed = true;
            return false;
        }
        _spritePlaces[texture] = (x, y);
        float w = Width, h = Height;
        Sprites[texture] = (new UiRect(x / w, y / h, texture.Width / w, texture.Height / h), version);
        return true;
    }

    /// <summary>Brings the smaller levels up to date with what changed and returns each level's changed rows; null when nothing did.</summary>
    public (int Top, int Bottom)[]? TakeChanges()
    {
        if (_dirtyBottom <= _dirtyTop) return null;
        var ranges = Chain.Update(_dirtyTop, _dirtyBottom);
        _dirtyTop = int.MaxValue;
        _dirtyBottom = -1;
        return ranges;
    }

    private bool Place(AtlasItem item, out int x, out int y)
    {
        x = y = 0;
        if (!_packer.TryPlace(item.Width + 2 * Padding, item.Height + 2 * Padding, out int left, out int top))
            return false;
        x = left + Padding;
        y = top + Padding;
        Copy(item, x, y);
        return true;
    }

    private void Copy(AtlasItem item, int x, int y)
    {
        item.CopyInto(Chain.Pixels, Width, x, y, Padding);
        _dirtyTop = Math.Min(_dirtyTop, y - Padding);
        _dirtyBottom = Math.Max(_dirtyBottom, y + item.Height + Padding);
    }
}
