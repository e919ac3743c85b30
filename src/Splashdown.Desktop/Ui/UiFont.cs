using Raylib_cs;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// The UI's glyph atlas: the system CJK font rasterised for the characters the texts use. A character met for the
/// first time is noted and the atlas is rebuilt after the frame; the default font stands in (with one warning)
/// when no suitable font is installed.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private const int RasterSize = 64;

    private readonly HashSet<int> _codepoints = new();
    private readonly Dictionary<int, int> _glyphIndex = new();
    private byte[]? _fontBytes;
    private bool _searched;
    private bool _owned;
    private bool _pending;
    private Font _font;

    public Font Font => _font;
    public float BaseSize => _font.BaseSize;
    public bool IsSystemFont => _owned;

    public UiFont()
    {
        for (int c = 32; c <= 126; c++) _codepoints.Add(c);
        _pending = true;
    }

    /// <summary>The glyph of a character; false (and a rebuild is queued) when the atlas lacks it.</summary>
    public bool TryGetGlyph(int codepoint, out int index)
    {
        if (_glyphIndex.TryGetValue(codepoint, out index)) return true;
        if (_fontBytes != null && _codepoints.Add(codepoint)) _pending = true;
        return false;
    }

    /// <summary>Loads or rebuilds the atlas if characters were added since the last build.</summary>
    public void Refresh()
    {
        if (!_pending) return;
        _pending = false;
        if (!_searched)
        {
            _searched = true;
            _fontBytes = FontFile.LoadFirstAvailable(out string? path);
            if (_fontBytes == null)
                Log.Warning($"No font with Chinese glyphs was found; using the default font, so Chinese text shows as gaps ({FontFile.InstallHint}).");
            else
                Log.Info($"UI font: {path}");
        }

        Font loaded = default;
        if (_fontBytes != null)
        {
            var codepoints = new int[_codepoints.Count];
            _codepoints.CopyTo(codepoints);
            loaded = Raylib.LoadFontFromMemory(".ttf", _fontBytes, RasterSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(loaded))
            {
                Log.Warning($"The system font could not be loaded; using the default font ({FontFile.InstallHint}).");
                _fontBytes = null;
            }
        }

        Unload();
        if (_fontBytes != null)
        {
            _font = loaded;
            _owned = true;
            Raylib.GenTextureMipmaps(ref _font.Texture);
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Trilinear);
        }
        else
        {
            _font = Raylib.GetFontDefault();
            _owned = false;
        }

        _glyphIndex.Clear();
        for (int i = 0; i < _font.GlyphCount; i++)
            _glyphIndex[_font.Glyphs[i].Value] = i;
    }

    private void Unload()
    {
        if (_owned) Raylib.UnloadFont(_font);
        _owned = false;
    }

    public void Dispose() => Unload();
}
