using Raylib_cs;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Image = Raylib_cs.Image;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// One texture holding the glyphs the texts use and the UI's sprites, so that a whole canvas draws in a handful of
/// draw calls (software GL pays per call). The game's own characters are rasterised in the background at start-up
/// (see <see cref="GlyphWarmup"/>); a character or sprite met later is added before the next frame into the free
/// space, so only its rows are uploaded again and nothing already in the atlas is redrawn or moved. Glyphs come
/// from the system CJK font, or from the default font (with one warning) when none is usable; big, repeating or
/// unfiltered textures stay on their own.
/// </summary>
internal sealed unsafe class UiAtlas : IDisposable
{
    public const int RasterSize = 64;
    private const int Width = 2048;
    private const int MinHeight = 256;
    private const int MaxHeight = 4096;
    private const int Padding = 8;
    private const int MaxSpriteSide = 512;
    /// <summary>Clear margin drawn around each glyph (within the padding).</summary>
    private const int GlyphMargin = 4;

    private readonly Task<GlyphWarmup> _warmup;
    private readonly AtlasPacker _packer = new(Width, MaxHeight);
    private readonly Dictionary<int, GlyphSlot> _glyphSlots = new();
    private readonly Dictionary<int, AtlasGlyph> _glyphs = new();
    private readonly Dictionary<TextureData, SpriteSlot> _spriteSlots = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<TextureData, (UiRect Uv, int Version)> _sprites = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<TextureData> _standalone = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _newCodepoints = new();
    private readonly HashSet<int> _asked = new();
    private readonly List<TextureData> _newSprites = new();
    private readonly HashSet<TextureData> _queuedSprites = new(ReferenceEqualityComparer.Instance);
    private GlyphRasterizer? _rasterizer;
    private bool _started;
    private bool _warnedFull;
    private int _whiteX, _whiteY;
    private byte[] _pixels = Array.Empty<byte>();
    private int _height;
    private int _dirtyTop = int.MaxValue, _dirtyBottom = -1;
    private Texture2D _texture;
    private bool _loaded;

    public UiAtlas() => _warmup = GlyphWarmup.Start(RasterSize);

    public uint TextureId => _texture.Id;
    /// <summary>Height in font pixels of the rasterised glyph box.</summary>
    public float BaseSize { get; private set; } = RasterSize;
    /// <summary>False while drawing with the default font (no Chinese glyphs).</summary>
    public bool HasSystemFont => _rasterizer != null;
    /// <summary>A pure white spot, for plain coloured rectangles.</summary>
    public UiRect WhiteUv { get; private set; }
    /// <summary>Rows uploaded to the GPU by the last <see cref="Refresh"/> that changed anything (the whole height when the atlas grew).</summary>
    public int LastUploadedRows { get; private set; }

    public bool TryGetGlyph(int codepoint, out AtlasGlyph glyph)
    {
        if (_glyphs.TryGetValue(codepoint, out glyph)) return true;
        if (_rasterizer != null && _asked.Add(codepoint)) _newCodepoints.Add(codepoint);
        return false;
    }

    /// <summary>The atlas rectangle of a whole texture; false when it must be drawn on its own (or arrives with the next refresh).</summary>
    public bool TryGetSprite(TextureData texture, out UiRect uv)
    {
        if (_sprites.TryGetValue(texture, out var entry))
        {
            uv = entry.Uv;
            if (entry.Version == texture.Version) return true;
            Queue(texture); // changed pixels: recopied in place at the next refresh, drawn on its own until then
            return false;
        }
        uv = default;
        if (_standalone.Contains(texture)) return false;
        if (texture.Repeat || !texture.Smooth || texture.Width > MaxSpriteSide || texture.Height > MaxSpriteSide)
        {
            _standalone.Add(texture);
            return false;
        }
        Queue(texture);
        return false;
    }

    /// <summary>Adds what was asked for since the last call and uploads the changed rows. Call outside drawing.</summary>
    public void Refresh()
    {
        if (!_started) Start();
        if (_newCodepoints.Count == 0 && _newSprites.Count == 0 && _dirtyBottom < 0) return;
        for (int i = 0; i < _newCodepoints.Count; i++)
            AddGlyph(_rasterizer!.Rasterize(_newCodepoints[i]));
        _newCodepoints.Clear();
        for (int i = 0; i < _newSprites.Count; i++)
            AddSprite(_newSprites[i]);
        _newSprites.Clear();
        _queuedSprites.Clear();
        Upload();
    }

    /// <summary>The first refresh: takes the start-up glyphs (waiting for them if the worker is not done yet).</summary>
    private void Start()
    {
        _started = true;
        var warmup = _warmup.GetAwaiter().GetResult();
        warmup.Report();
        _rasterizer = warmup.Rasterizer;
        AddItem(AtlasItem.White(), out _whiteX, out _whiteY);
        if (_rasterizer != null)
        {
            BaseSize = RasterSize;
            foreach (var glyph in warmup.Glyphs)
            {
                _asked.Add(glyph.Codepoint);
                AddGlyph(glyph);
            }
        }
        else
            AddDefaultFontGlyphs();
    }

    private void Queue(TextureData texture)
    {
        if (_queuedSprites.Add(texture)) _newSprites.Add(texture);
    }

    private void AddGlyph(GlyphBitmap glyph)
    {
        if (!AddItem(AtlasItem.FromGlyph(glyph), out int x, out int y))
        {
            WarnFull();
            // drawn as '?' from now on, rather than asked for again every frame
            if (_glyphSlots.TryGetValue('?', out var question)) _glyphSlots[glyph.Codepoint] = question;
            return;
        }
        _glyphSlots[glyph.Codepoint] = new GlyphSlot(x, y, glyph.Width, glyph.Height, glyph.OffsetX, glyph.OffsetY, glyph.Advance);
    }

    private void AddSprite(TextureData texture)
    {
        if (_spriteSlots.TryGetValue(texture, out var slot))
        {
            AtlasItem.FromTexture(texture).CopyInto(_pixels, Width, slot.X, slot.Y, Padding);
            MarkDirty(slot.Y - Padding, slot.Y + texture.Height + Padding);
            _spriteSlots[texture] = slot with { Version = texture.Version };
            return;
        }
        int version = texture.Version;
        if (!AddItem(AtlasItem.FromTexture(texture), out int x, out int y))
        {
            _standalone.Add(texture);
            return;
        }
        _spriteSlots[texture] = new SpriteSlot(x, y, version);
    }

    /// <summary>Places and copies one picture into the pixels; false when the atlas is full.</summary>
    private bool AddItem(AtlasItem item, out int x, out int y)
    {
        x = y = 0;
        if (!_packer.TryPlace(item.Width + 2 * Padding, item.Height + 2 * Padding, out int left, out int top))
            return false;
        EnsureHeight(_packer.UsedHeight);
        x = left + Padding;
        y = top + Padding;
        item.CopyInto(_pixels, Width, x, y, Padding);
        MarkDirty(top, top + item.Height + 2 * Padding);
        return true;
    }

    /// <summary>Grows the pixels (doubling the height) so that <paramref name="rows"/> fit; what they hold stays where it is.</summary>
    private void EnsureHeight(int rows)
    {
        if (rows <= _height) return;
        int height = Math.Max(MinHeight, _height);
        while (height < rows) height *= 2;
        var pixels = new byte[Width * height * 4];
        Array.Copy(_pixels, pixels, _pixels.Length);
        // unused space is clear white, so filtering near an edge never darkens it
        for (int i = _pixels.Length; i < pixels.Length; i += 4)
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        _pixels = pixels;
        _height = height;
        if (_loaded)
        {
            Raylib.UnloadTexture(_texture);
            _loaded = false;
        }
    }

    private void MarkDirty(int top, int bottom)
    {
        _dirtyTop = Math.Min(_dirtyTop, Math.Max(0, top));
        _dirtyBottom = Math.Max(_dirtyBottom, Math.Min(_height, bottom));
    }

    private void Upload()
    {
        if (_height == 0) return;
        fixed (byte* data = _pixels)
        {
            if (!_loaded)
            {
                var image = new Image { Data = data, Width = Width, Height = _height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                _texture = Raylib.LoadTextureFromImage(image);
                Raylib.GenTextureMipmaps(ref _texture);
                Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
                _loaded = true;
                LastUploadedRows = _height;
                UpdateUvs();
            }
            else if (_dirtyBottom > _dirtyTop)
            {
                var rows = new Rectangle(0, _dirtyTop, Width, _dirtyBottom - _dirtyTop);
                Raylib.UpdateTextureRec(_texture, rows, data + (long)_dirtyTop * Width * 4);
                LastUploadedRows = _dirtyBottom - _dirtyTop;
                UpdateUvs();
                Raylib.GenTextureMipmaps(ref _texture);
            }
        }
        _dirtyTop = int.MaxValue;
        _dirtyBottom = -1;
    }

    /// <summary>Texture coordinates from the pixel places, all recomputed (a few hundred entries) since growing changes every one.</summary>
    private void UpdateUvs()
    {
        float w = Width, h = _height;
        WhiteUv = new UiRect((_whiteX + 2) / w, (_whiteY + 2) / h, 0, 0);
        const int m = GlyphMargin;
        foreach (var (codepoint, g) in _glyphSlots)
        {
            var padded = new UiRect((g.X - m) / w, (g.Y - m) / h, (g.Width + 2 * m) / w, (g.Height + 2 * m) / h);
            _glyphs[codepoint] = new AtlasGlyph(padded, g.OffsetX - m, g.OffsetY - m, g.Width + 2 * m, g.Height + 2 * m, g.Advance);
        }
        foreach (var (texture, s) in _spriteSlots)
            _sprites[texture] = (new UiRect(s.X / w, s.Y / h, texture.Width / w, texture.Height / h), s.Version);
    }

    /// <summary>The default font lives only on the GPU: read its atlas back once and cut the glyphs out.</summary>
    private void AddDefaultFontGlyphs()
    {
        var font = Raylib.GetFontDefault();
        BaseSize = font.BaseSize;
        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            var alpha = new byte[image.Width * image.Height];
            var data = (byte*)image.Data;
            for (int i = 0; i < alpha.Length; i++)
            {
                alpha[i] = image.Format switch
                {
                    PixelFormat.UncompressedGrayscale => data[i],
                    PixelFormat.UncompressedGrayAlpha => data[i * 2 + 1],
                    PixelFormat.UncompressedR8G8B8A8 => data[i * 4 + 3],
                    _ => 0,
                };
            }
            for (int i = 0; i < font.GlyphCount; i++)
            {
                var g = font.Glyphs[i];
                var rec = font.Recs[i];
                // the default font's glyphs carry no advance and are spaced one pixel apart
                float advance = (g.AdvanceX != 0 ? g.AdvanceX : rec.Width) + 1;
                AddGlyph(new GlyphBitmap(g.Value, (int)rec.Width, (int)rec.Height, g.OffsetX, g.OffsetY, advance, alpha, image.Width, (int)rec.X, (int)rec.Y));
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void WarnFull()
    {
        if (_warnedFull) return;
        _warnedFull = true;
        Log.Warning("The UI atlas is full; further new characters show as '?'.");
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadTexture(_texture);
        _loaded = false;
    }

    private readonly record struct GlyphSlot(int X, int Y, int Width, int Height, float OffsetX, float OffsetY, float Advance);

    private readonly record struct SpriteSlot(int X, int Y, int Version);
}
