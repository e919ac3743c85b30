/*
 * Turns a label's text into textured quads in three passes over shared buffers: Decode fills one
 * slot per character with its glyph and advance, BreakLines cuts the slots into line ranges, and
 * DrawLines emits the quads. The order matters, since each pass reads what the earlier ones left,
 * and the next label overwrites it. Measuring happens in font pixels, and a scale converts to the
 * label's own units. With a system font, a label holding a character the atlas lacks is skipped
 * while that character is queued.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// Lays out and draws labels glyph by glyph: lines broken at '\n', and when wrapping at spaces or between
/// Chinese characters; aligned in the rectangle; an optional outline drawn as four offset copies underneath.
/// A label's characters are decoded once into reused buffers, so steady-state drawing allocates nothing.
/// </summary>
internal sealed class UiTextDrawer
{
    /// <summary>
    /// In label units; the share below takes over above a font size of about 42: size 100 gives 6,
    /// size 30 keeps 2.5.
    /// </summary>
    private const float OutlineWidth = 2.5f;
    private const float OutlineShare = 0.06f;
    private const int NewLine = -1;
    private const int Skipped = -2;

    private readonly UiAtlas _atlas;
    private int[] _codepoints = new int[128];
    private int[] _glyphs = new int[128];
    private AtlasGlyph[] _glyphInfo = new AtlasGlyph[128];
    private float[] _advances = new float[128];
    private int _length;
    private int _visibleGlyphs;
    private int[] _lineStarts = new int[32];
    private int[] _lineEnds = new int[32];
    private float[] _lineWidths = new float[32];
    private int _lineCount;

    public UiTextDrawer(UiAtlas atlas) => _atlas = atlas;

    /// <summary>Draws <paramref name="text"/>, the label's caption in the player's language, in the label's place and style.</summary>
    public void Draw(Label label, string text, float alpha)
    {
        if (string.IsNullOrEmpty(text) || label.FontSize <= 0f) return;
        if (!Decode(text)) return; // drawn from the next frame, once the atlas has the new characters

        var rect = label.Rect.Rect;
        var toScreen = label.Rect.LocalToScreen;
        float pixelsPerUnit = ReadableText.PixelsPerUnit(toScreen);
        float fontSize = ReadableText.FontSize(label.FontSize, pixelsPerUnit);
        float scale = fontSize / _atlas.BaseSize;
        if (label.ShrinkToFit)
        {
            BreakLines(float.PositiveInfinity);
            fontSize = ReadableText.Shrunk(fontSize, WidestLine() * scale, rect.Width, pixelsPerUnit);
            scale = fontSize / _atlas.BaseSize;
        }
        else
        {
            // The box is converted to font pixels to match the advances: 200 units at scale 0.5
            // allow 400.
            BreakLines(label.Wrap ? rect.Width / scale : float.PositiveInfinity);
        }

        float lineHeight = fontSize * label.LineSpacing;
        float blockHeight = lineHeight * _lineCount;
        // Alignment counts across, then down: 5 gives column 2, row 1, the right of the middle
        // row.
        int column = (int)label.Alignment % 3;
        int row = (int)label.Alignment / 3;
        // Y runs up, so this is the block's upper edge. A 40-high block centred in a 100-high box
        // starts 70 above rect.Y, leaving 30 on either side.
        float top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height + blockHeight) * 0.5f,
            _ => rect.Y + blockHeight,
        };

        var color = label.Color * label.StateTint;
        bool outlined = label.OutlineColor.A > 0f;
        // Room is reserved for the whole run up front: four outline copies plus the text itself
        // make five quads per visible glyph.
        UiQuads.Begin(_atlas.TextureId, _visibleGlyphs * (outlined ? 5 : 1));
        if (outlined)
        {
            var outline = Rendering.ColorConvert.ToRaylib(label.OutlineColor.WithAlpha(label.OutlineColor.A * color.A * alpha));
            // thick enough to read at any canvas scale: a title's outline grows with it
            float d = MathF.Max(OutlineWidth, fontSize * OutlineShare);
            DrawLines(rect, top, lineHeight, scale, column, toScreen, new Vector2(-d, -d), outline);
            DrawLines(rect, top, lineHeight, scale, column, toScreen, new Vector2(d, -d), outline);
            DrawLines(rect, top, lineHeight, scale, column, toScreen, new Vector2(-d, d), outline);
            DrawLines(rect, top, lineHeight, scale, column, toScreen, new Vector2(d, d), outline);
        }
        DrawLines(rect, top, lineHeight, scale, column, toScreen, Vector2.Zero, Rendering.ColorConvert.ToRaylib(color.WithAlpha(color.A * alpha)));
        UiQuads.End();
    }

    /// <summary>Fills the character buffers; false while the atlas still lacks some of them.</summary>
    private bool Decode(string text)
    {
        if (_codepoints.Length < text.Length)
        {
            int size = Math.Max(text.Length, _codepoints.Length * 2);
            _codepoints = new int[size];
            _glyphs = new int[size];
            _glyphInfo = new AtlasGlyph[size];
            _advances = new float[size];
        }
        bool ready = true;
        _length = 0;
        _visibleGlyphs = 0;
        for (int i = 0; i < text.Length;)
        {
            int cp = Next(text, ref i);
            int slot = _length++;
            _codepoints[slot] = cp;
            if (cp == '\n') { _glyphs[slot] = NewLine; _advances[slot] = 0f; continue; }
            if (cp == '\r') { _glyphs[slot] = Skipped; _advances[slot] = 0f; continue; }
            if (!_atlas.TryGetGlyph(cp, out var glyph))
            {
                // The loop goes on after a miss so that one pass queues all the missing
                // characters. Without a system font none can be added, so '?' stands in and the
                // label still draws.
                if (_atlas.HasSystemFont) ready = false;
                if (!_atlas.TryGetGlyph('?', out glyph)) { _glyphs[slot] = Skipped; _advances[slot] = 0f; continue; }
            }
            _glyphs[slot] = 0;
            _glyphInfo[slot] = glyph;
            _advances[slot] = glyph.Advance;
            // Must match the space test in DrawLines, since this count sizes the batch.
            if (cp != ' ') _visibleGlyphs++;
        }
        return ready;
    }

    private void DrawLines(UiRect rect, float top, float lineHeight, float scale, int column, in Matrix3x2 toScreen, Vector2 offset, Raylib_cs.Color tint)
    {
        // Centres the glyph box in the line: size 40 with spacing 1.25 gives a line of 50 and an
        // inset of 5.
        float glyphTopInset = (lineHeight - _atlas.BaseSize * scale) * 0.5f;
        for (int line = 0; line < _lineCount; line++)
        {
            float width = _lineWidths[line] * scale;
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.X + rect.Width - width,
            } + offset.X;
            float lineTop = top - line * lineHeight - glyphTopInset + offset.Y;
            for (int i = _lineStarts[line]; i < _lineEnds[line]; i++)
            {
                if (_glyphs[i] < 0) continue;
                var glyph = _glyphInfo[i];
                if (_codepoints[i] != ' ')
                {
                    var local = new UiRect(x + glyph.OffsetX * scale, lineTop - (glyph.OffsetY + glyph.Height) * scale, glyph.Width * scale, glyph.Height * scale);
                    UiQuads.Add(local, glyph.Uv, toScreen, tint);
                }
                x += glyph.Advance * scale;
            }
        }
    }

    /// <summary>Fills the line buffers from the decoded characters; widths are in font pixels, without trailing spaces.</summary>
    private void BreakLines(float maxWidth)
    {
        _lineCount = 0;
        int lineStart = 0;
        // A line ends at breakAt and the next begins at resumeAt; the two differ when a space
        // between them is dropped.
        int breakAt = -1, resumeAt = -1;
        float width = 0f;
        for (int i = 0; i < _length; i++)
        {
            int cp = _codepoints[i];
            if (_glyphs[i] == NewLine)
            {
                AddLine(lineStart, i);
                lineStart = i + 1;
                width = 0f;
                breakAt = -1;
                continue;
            }
            float advance = _advances[i];
            // A space never triggers a break, as it is trimmed at a line's end, and i > lineStart
            // keeps a box narrower than one glyph from yielding empty lines.
            if (width + advance > maxWidth && i > lineStart && cp != ' ')
            {
                // With advances of 10 and a limit of 40, "ab cd" overflows at 'd': the line takes
                // slots 0 and 1, the next starts at 'c', and width restarts at 10.
                if (breakAt > lineStart)
                {
                    AddLine(lineStart, breakAt);
                    lineStart = resumeAt;
                }
                else
                {
                    AddLine(lineStart, i);
                    lineStart = i;
                }
                width = Measure(lineStart, i);
                breakAt = -1;
            }
            // A space is dropped at a break; a wide character stays on its line and allows a break
            // after it, not before.
            if (cp == ' ') { breakAt = i; resumeAt = i + 1; }
            else if (IsWideCharacter(cp)) { breakAt = i + 1; resumeAt = i + 1; }
            width += advance;
        }
        // Text ending in a newline gets a last empty line, which counts towards the block's
        // height.
        AddLine(lineStart, _length);
    }

    private void AddLine(int start, int end)
    {
        if (_lineCount == _lineStarts.Length)
        {
            Array.Resize(ref _lineStarts, _lineCount * 2);
            Array.Resize(ref _lineEnds, _lineCount * 2);
            Array.Resize(ref _lineWidths, _lineCount * 2);
        }
        // Trailing spaces would push centred and right-aligned lines off; skipped slots are passed
        // over too, so a '\r' does not hide the spaces before it.
        int trimmed = end;
        while (trimmed > start && (_codepoints[trimmed - 1] == ' ' || _glyphs[trimmed - 1] == Skipped)) trimmed--;
        _lineStarts[_lineCount] = start;
        _lineEnds[_lineCount] = trimmed;
        _lineWidths[_lineCount] = Measure(start, trimmed);
        _lineCount++;
    }

    private float WidestLine()
    {
        float widest = 0f;
        for (int line = 0; line < _lineCount; line++) widest = MathF.Max(widest, _lineWidths[line]);
        return widest;
    }

    private float Measure(int start, int end)
    {
        float width = 0f;
        for (int i = start; i < end; i++) width += _advances[i];
        return width;
    }

    /// <summary>
    /// From the start of Unicode's CJK radicals upwards, which also takes in kana, Hangul syllables
    /// and emoji such as U+1F600.
    /// </summary>
    private static bool IsWideCharacter(int codepoint) => codepoint >= 0x2E80;

    /// <summary>The character at <paramref name="i"/>, stepping past it; a broken UTF-16 sequence reads as '?'.</summary>
    internal static int Next(string text, ref int i)
    {
        // Stepping one unit past a broken sequence keeps the caller's loop moving; a valid
        // surrogate pair advances by two.
        if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used) != System.Buffers.OperationStatus.Done)
        {
            i++;
            return '?';
        }
        i += used;
        return rune.Value;
    }
}
