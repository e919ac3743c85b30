using Raylib_cs;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Image = Raylib_cs.Image;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// One texture holding the glyphs the texts use and the UI's sprites, so that a whole canvas draws in a handful of
/// draw calls (software GL pays per call). The game's own characters are rasterised in the background at start-up
/// (see <see cref="GlyphWarmup"/>); a character or sprite met later is added into the free space before the next
/// frame, and only the rows it changed go to the GPU: nothing already in the atlas is redrawn or moved. Glyphs come
/// from the system CJK font, or from the default font (with one warning) when none is usable; big, repeating or
/// unfiltered textures stay on their own.
/// </summary>
internal sealed unsafe class UiAtlas : IDisposable
{
    public const int RasterSize = 64;
    private const int MaxSpriteSide = 512;

    private readonly Task<GlyphWarmup> _warmup;
    private readonly HashSet<TextureData> _standalone = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _newCodepoints = new();
    private readonly HashSet<int> _asked = new();
    private readonly List<TextureData> _newSprites = new();
    private readonly HashSet<TextureData> _queuedSprites = new(ReferenceEqualityComparer.Instance);
    private AtlasSheet? _sheet;
    private GlyphRasterizer? _rasterizer;
    private bool _warnedFull;
    private Texture2D _texture;
    private bool _loaded;

    public UiAtlas() => _warmup = GlyphWarmup.Start(RasterSize);

    public uint TextureId => _texture.Id;
    /// <summary>Height in font pixels of the rasterised glyph box.</summary>
    public float BaseSize { get; private set; } = RasterSize;
    /// <summary>False while drawing with the default font (no Chinese glyphs).</summary>
    public bool HasSystemFont => _rasterizer != null;
    /// <summary>A pure white spot, for plain coloured rectangles.</summary>
    public UiRect WhiteUv => _sheet?.WhiteUv ?? default;
    /// <summary>Rows of the full-size level sent to the GPU by the last refresh that changed anything.</summary>
    public int LastUploadedRows { get; private set; }

    public bool TryGetGlyph(int codepoint, out AtlasGlyph glyph)
    {
        glyph = default;
        if (_sheet != null && _sheet.Glyphs.TryGetValue(codepoint, out glyph)) return true;
        if (_rasterizer != null && _asked.Add(codepoint)) _newCodepoints.Add(codepoint);
        return false;
    }

    /// <summary>The atlas rectangle of a whole texture; false when it must be drawn on its own (or arrives with the next refresh).</summary>
    public bool TryGetSprite(TextureData texture, out UiRect uv)
    {
        uv = default;
        if (_sheet != null && _sheet.Sprites.TryGetValue(texture, out var entry))
        {
            uv = entry.Uv;
            if (entry.Version == texture.Version) return true;
            Queue(texture); // changed pixels: recopied in place at the next refresh, drawn on its own until then
            return false;
        }
        if (_standalone.Contains(texture)) return false;
        if (!FitsSheet(texture))
        {
            _standalone.Add(texture);
            return false;
        }
        Queue(texture);
        return false;
    }

    /// <summary>Whether a sprite is drawn from the sheet; tiled, unfiltered or large ones are drawn on their own.</summary>
    public static bool FitsSheet(TextureData texture) =>
        !texture.Repeat && texture.Smooth && texture.Width <= MaxSpriteSide && texture.Height <= MaxSpriteSide;

    /// <summary>Adds what was asked for since the last call and uploads the rows that changed. Call outside drawing.</summary>
    public void Refresh()
    {
        var sheet = _sheet ?? Start();
        for (int i = 0; i < _newCodepoints.Count; i++)
            sheet.AddGlyph(_rasterizer!.Rasterize(_newCodepoints[i]));
        _newCodepoints.Clear();
        for (int i = 0; i < _newSprites.Count; i++)
            if (!sheet.AddSprite(_newSprites[i])) _standalone.Add(_newSprites[i]);
        _newSprites.Clear();
        _queuedSprites.Clear();
        if (sheet.Overflowed) WarnFull();
        Upload(sheet);
    }

    /// <summary>The first refresh: takes the start-up sheet (waiting for the worker if it is not done yet).</summary>
    private AtlasSheet Start()
    {
        var warmup = _warmup.GetAwaiter().GetResult();
        warmup.Report();
        _rasterizer = warmup.Rasterizer;
        _sheet = warmup.Sheet;
        if (_rasterizer == null)
            AddDefaultFontGlyphs(_sheet);
        return _sheet;
    }

    private void Queue(TextureData texture)
    {
        if (_queuedSprites.Add(texture)) _newSprites.Add(texture);
    }

    private void Upload(AtlasSheet sheet)
    {
        var changes = sheet.TakeChanges();
        var chain = sheet.Chain;
        fixed (byte* pixels = chain.Pixels)
        {
            if (!_loaded)
            {
                var image = new Image { Data = pixels, Width = chain.Width, Height = chain.Height, Mipmaps = chain.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
                _texture = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(_texture, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(_texture, TextureWrap.Clamp);
                _loaded = true;
                LastUploadedRows = chain.Height;
                return;
            }
            if (changes == null) return;
            Rlgl.DrawRenderBatchActive();
            LastUploadedRows = changes[0].Bottom - changes[0].Top;
            for (int level = 0; level < chain.Levels; level++)
            {
                var (top, bottom) = changes[level];
                int width = chain.LevelWidth(level);
                if (!GlTextureRows.TryUpload(_texture.Id, level, top, width, bottom - top, pixels + chain.Offsets[level] + (long)top * width * 4))
                {
                    // no direct access to the smaller levels here: send the full-size rows and let the GPU remake the rest
                    Raylib.UpdateTextureRec(_texture, new Rectangle(0, changes[0].Top, chain.Width, LastUploadedRows), pixels + (long)changes[0].Top * chain.Width * 4);
                    Raylib.GenTextureMipmaps(ref _texture);
                    return;
                }
            }
        }
    }

    /// <summary>The default font lives only on the GPU: read its atlas back once and cut the glyphs out.</summary>
    private void AddDefaultFontGlyphs(AtlasSheet sheet)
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
                sheet.AddGlyph(new GlyphBitmap(g.Value, (int)rec.Width, (int)rec.Height, g.OffsetX, g.OffsetY, advance, alpha, image.Width, (int)rec.X, (int)rec.Y));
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
        Log.Warning("The UI atlas is full; further sprites are drawn on their own and new characters show as '?'.");
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadTexture(_texture);
        _loaded = false;
    }
}
