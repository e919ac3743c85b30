using Raylib_cs;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Image = Raylib_cs.Image;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// One texture holding the glyphs the texts use and the UI's sprites, so that a whole canvas draws in a handful of
/// draw calls (software GL pays per call). Glyphs come from the system CJK font, or from the default font (with one
/// warning) when none is installed. A character or sprite met for the first time is noted and the atlas is rebuilt
/// before the next frame; big, repeating or unfiltered textures stay on their own.
/// </summary>
internal sealed unsafe class UiAtlas : IDisposable
{
    public const int RasterSize = 64;
    private const int Width = 2048;
    private const int MaxHeight = 4096;
    private const int Padding = 8;
    private const int MaxSpriteSide = 512;
    /// <summary>Clear margin drawn around each glyph (within the padding).</summary>
    private const int GlyphMargin = 4;

    private readonly HashSet<int> _codepoints = new();
    private readonly Dictionary<int, AtlasGlyph> _glyphs = new();
    private readonly Dictionary<TextureData, (UiRect Uv, int Version)> _sprites = new(ReferenceEqualityComparer.Instance);
    private readonly List<TextureData> _knownSprites = new();
    private readonly HashSet<TextureData> _standalone = new(ReferenceEqualityComparer.Instance);
    private byte[]? _fontBytes;
    private bool _searched;
    private bool _pending = true;
    private Texture2D _texture;
    private bool _loaded;

    public UiAtlas()
    {
        for (int c = 32; c <= 126; c++) _codepoints.Add(c);
    }

    public uint TextureId => _texture.Id;
    /// <summary>Height in font pixels of the rasterised glyph box.</summary>
    public float BaseSize { get; private set; } = RasterSize;
    /// <summary>False while drawing with the default font (no Chinese glyphs).</summary>
    public bool HasSystemFont => _fontBytes != null;
    /// <summary>A pure white spot, for plain coloured rectangles.</summary>
    public UiRect WhiteUv { get; private set; }

    public bool TryGetGlyph(int codepoint, out AtlasGlyph glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph)) return true;
        if (_fontBytes != null && _codepoints.Add(codepoint)) _pending = true;
        return false;
    }

    /// <summary>The atlas rectangle of a whole texture; false when it must be drawn on its own (or arrives with the next rebuild).</summary>
    public bool TryGetSprite(TextureData texture, out UiRect uv)
    {
        if (_sprites.TryGetValue(texture, out var entry))
        {
            uv = entry.Uv;
            if (entry.Version == texture.Version) return true;
            _pending = true; // changed pixels: recopied at the next rebuild, drawn on its own until then
            return false;
        }
        uv = default;
        if (_standalone.Contains(texture)) return false;
        if (texture.Repeat || !texture.Smooth || texture.Width > MaxSpriteSide || texture.Height > MaxSpriteSide)
        {
            _standalone.Add(texture);
            return false;
        }
        _knownSprites.Add(texture);
        _sprites[texture] = (default, -1);
        _pending = true;
        return false;
    }

    /// <summary>Rebuilds the atlas if characters or sprites were added since the last build. Call outside drawing.</summary>
    public void Refresh()
    {
        if (!_pending) return;
        _pending = false;
        FindFont();
        var items = new List<AtlasItem>();
        GlyphInfo* fontGlyphs = null;
        int fontGlyphCount = 0;
        Image defaultFontImage = default;
        try
        {
            if (_fontBytes != null)
            {
                var codepoints = new int[_codepoints.Count];
                _codepoints.CopyTo(codepoints);
                fixed (byte* bytes = _fontBytes)
                fixed (int* cps = codepoints)
                    fontGlyphs = Raylib.LoadFontData(bytes, _fontBytes.Length, RasterSize, cps, codepoints.Length, FontType.Default);
                fontGlyphCount = codepoints.Length;
                if (fontGlyphs == null)
                {
                    Log.Warning($"The system font could not be read; using the default font ({FontFile.InstallHint}).");
                    _fontBytes = null;
                }
            }
            if (fontGlyphs != null) AddFontGlyphs(items, fontGlyphs, fontGlyphCount);
            else defaultFontImage = AddDefaultFontGlyphs(items);
            items.Add(AtlasItem.White());
            foreach (var sprite in _knownSprites) items.Add(AtlasItem.FromTexture(sprite));
            Build(items);
        }
        finally
        {
            if (fontGlyphs != null) Raylib.UnloadFontData(fontGlyphs, fontGlyphCount);
            if (defaultFontImage.Data != null) Raylib.UnloadImage(defaultFontImage);
        }
    }

    private void FindFont()
    {
        if (_searched) return;
        _searched = true;
        _fontBytes = FontFile.LoadFirstAvailable(out string? path);
        if (_fontBytes == null)
            Log.Warning($"No font with Chinese glyphs was found; using the default font, which shows Chinese characters as '?' ({FontFile.InstallHint}).");
        else
            Log.Info($"UI font: {path}");
    }

    private void AddFontGlyphs(List<AtlasItem> items, GlyphInfo* glyphs, int count)
    {
        BaseSize = RasterSize;
        for (int i = 0; i < count; i++)
        {
            var g = glyphs[i];
            items.Add(AtlasItem.FromGlyph(g.Value, g.Image, g.OffsetX, g.OffsetY, g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width, 0, 0, g.Image.Width, g.Image.Height));
        }
    }

    /// <summary>The default font lives only on the GPU: read its atlas back once per rebuild and cut the glyphs out.</summary>
    private Image AddDefaultFontGlyphs(List<AtlasItem> items)
    {
        var font = Raylib.GetFontDefault();
        BaseSize = font.BaseSize;
        var image = Raylib.LoadImageFromTexture(font.Texture);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var rec = font.Recs[i];
            // the default font's glyphs carry no advance and are spaced one pixel apart
            items.Add(AtlasItem.FromGlyph(g.Value, image, g.OffsetX, g.OffsetY, (g.AdvanceX != 0 ? g.AdvanceX : rec.Width) + 1, (int)rec.X, (int)rec.Y, (int)rec.Width, (int)rec.Height));
        }
        return image;
    }

    private void Build(List<AtlasItem> items)
    {
        items.Sort((a, b) => b.Height.CompareTo(a.Height));
        var places = new (int X, int Y)[items.Count];
        int x = 0, y = 0, shelf = 0;
        for (int i = 0; i < items.Count; i++)
        {
            int w = items[i].Width + 2 * Padding, h = items[i].Height + 2 * Padding;
            if (x + w > Width) { x = 0; y += shelf; shelf = 0; }
            if (y + h > MaxHeight) { places[i] = (-1, -1); continue; }
            places[i] = (x + Padding, y + Padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        int height = 64;
        while (height < y + shelf) height *= 2;

        var pixels = new byte[Width * height * 4];
        _glyphs.Clear();
        foreach (var item in items)
            if (item.Texture != null) _sprites.Remove(item.Texture);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var (px, py) = places[i];
            if (px < 0)
            {
                if (item.Texture != null) { _standalone.Add(item.Texture); _knownSprites.Remove(item.Texture); }
                continue;
            }
            item.CopyInto(pixels, Width, px, py, Padding);
            var uv = new UiRect(px / (float)Width, py / (float)height, item.Width / (float)Width, item.Height / (float)height);
            if (item.Texture != null) _sprites[item.Texture] = (uv, item.Texture.Version);
            else if (item.IsWhite) WhiteUv = new UiRect((px + item.Width * 0.5f) / Width, (py + item.Height * 0.5f) / height, 0f, 0f);
            else
            {
                const int m = GlyphMargin;
                var padded = new UiRect((px - m) / (float)Width, (py - m) / (float)height, (item.Width + 2 * m) / (float)Width, (item.Height + 2 * m) / (float)height);
                _glyphs[item.Codepoint] = new AtlasGlyph(padded, item.OffsetX - m, item.OffsetY - m, item.Width + 2 * m, item.Height + 2 * m, item.Advance);
            }
        }
        Upload(pixels, height);
    }

    private void Upload(byte[] pixels, int height)
    {
        if (_loaded) Raylib.UnloadTexture(_texture);
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            _texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref _texture);
        Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
        _loaded = true;
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadTexture(_texture);
        _loaded = false;
    }
}
