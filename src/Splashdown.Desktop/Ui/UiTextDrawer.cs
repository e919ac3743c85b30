using System.Numerics;
using System.Text;
using Raylib_cs;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// Lays out and draws labels glyph by glyph: lines broken at '\n', and when wrapping at spaces or between
/// Chinese characters; aligned in the rectangle; an optional outline drawn as four offset copies underneath.
/// Reuses its line buffers, so steady-state drawing allocates nothing.
/// </summary>
internal sealed unsafe class UiTextDrawer
{
    private const float OutlineWidth = 2.5f;
    private readonly UiFont _font;
    private int[] _lineStarts = new int[32];
    private int[] _lineEnds = new int[32];
    private float[] _lineWidths = new float[32];
    private int _lineCount;

    public UiTextDrawer(UiFont font) => _font = font;

    public void Draw(Label label, float alpha)
    {
        string text = label.Text;
        if (string.IsNullOrEmpty(text) || label.FontSize <= 0f) return;
        if (!AllGlyphsReady(text)) return; // drawn from the next frame, once the atlas has the new characters

        var rect = label.Rect.Rect;
        float scale = label.FontSize / _font.BaseSize;
        BreakLines(text, label.Wrap ? rect.Width / scale : float.PositiveInfinity);

        float lineHeight = label.FontSize * label.LineSpacing;
        float blockHeight = lineHeight * _lineCount;
        int column = (int)label.Alignment % 3;
        int row = (int)label.Alignment / 3;
        float top = row switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height + blockHeight) * 0.5f,
            _ => rect.Y + blockHeight,
        };

        var toScreen = label.Rect.LocalToScreen;
        var color = label.Color * label.StateTint;
        if (label.OutlineColor.A > 0f)
        {
            var outline = label.OutlineColor.WithAlpha(label.OutlineColor.A * color.A * alpha);
            float d = OutlineWidth;
            DrawLines(text, rect, top, lineHeight, scale, column, toScreen, new Vector2(-d, -d), outline);
            DrawLines(text, rect, top, lineHeight, scale, column, toScreen, new Vector2(d, -d), outline);
            DrawLines(text, rect, top, lineHeight, scale, column, toScreen, new Vector2(-d, d), outline);
            DrawLines(text, rect, top, lineHeight, scale, column, toScreen, new Vector2(d, d), outline);
        }
        DrawLines(text, rect, top, lineHeight, scale, column, toScreen, Vector2.Zero, color.WithAlpha(color.A * alpha));
    }

    private bool AllGlyphsReady(string text)
    {
        bool ready = true;
        for (int i = 0; i < text.Length;)
        {
            int cp = Next(text, ref i);
            if (cp == '\n' || cp == '\r') continue;
            if (!_font.TryGetGlyph(cp, out _) && _font.IsSystemFont) ready = false;
        }
        return ready;
    }

    private void DrawLines(string text, UiRect rect, float top, float lineHeight, float scale, int column, in Matrix3x2 toScreen, Vector2 offset, Engine.Rendering.Color color)
    {
        var tint = Rendering.ColorConvert.ToRaylib(color);
        var font = _font.Font;
        uint texture = font.Texture.Id;
        var atlas = new Vector2(font.Texture.Width, font.Texture.Height);
        float padding = font.GlyphPadding;
        float glyphTopInset = (lineHeight - _font.BaseSize * scale) * 0.5f;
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
            for (int i = _lineStarts[line]; i < _lineEnds[line];)
            {
                int cp = Next(text, ref i);
                if (!Lookup(cp, out int index)) continue;
                var glyph = font.Glyphs[index];
                var source = font.Recs[index];
                if (cp != ' ')
                {
                    var local = new UiRect(
                        x + (glyph.OffsetX - padding) * scale,
                        lineTop - (glyph.OffsetY - padding + source.Height + 2 * padding) * scale,
                        (source.Width + 2 * padding) * scale,
                        (source.Height + 2 * padding) * scale);
                    var uv = new UiRect((source.X - padding) / atlas.X, (source.Y - padding) / atlas.Y,
                        (source.Width + 2 * padding) / atlas.X, (source.Height + 2 * padding) / atlas.Y);
                    UiQuads.Quad(texture, local, uv, toScreen, tint);
                }
                x += Advance(glyph, source) * scale;
            }
        }
    }

    /// <summary>Fills the line buffers; widths are in font pixels, without trailing spaces.</summary>
    private void BreakLines(string text, float maxWidth)
    {
        _lineCount = 0;
        int lineStart = 0;
        int breakAt = -1, resumeAt = -1;
        float width = 0f;
        for (int i = 0; i < text.Length;)
        {
            int start = i;
            int cp = Next(text, ref i);
            if (cp == '\n')
            {
                AddLine(text, lineStart, start);
                lineStart = i;
                width = 0f;
                breakAt = -1;
                continue;
            }
            float advance = AdvanceOf(cp);
            if (width + advance > maxWidth && start > lineStart && cp != ' ')
            {
                if (breakAt > lineStart)
                {
                    AddLine(text, lineStart, breakAt);
                    lineStart = resumeAt;
                }
                else
                {
                    AddLine(text, lineStart, start);
                    lineStart = start;
                }
                width = Measure(text, lineStart, start);
                breakAt = -1;
            }
            if (cp == ' ') { breakAt = start; resumeAt = i; }
            else if (IsWideCharacter(cp)) { breakAt = i; resumeAt = i; }
            width += advance;
        }
        AddLine(text, lineStart, text.Length);
    }

    private void AddLine(string text, int start, int end)
    {
        if (_lineCount == _lineStarts.Length)
        {
            Array.Resize(ref _lineStarts, _lineCount * 2);
            Array.Resize(ref _lineEnds, _lineCount * 2);
            Array.Resize(ref _lineWidths, _lineCount * 2);
        }
        int trimmed = end;
        while (trimmed > start && (text[trimmed - 1] == ' ' || text[trimmed - 1] == '\r')) trimmed--;
        _lineStarts[_lineCount] = start;
        _lineEnds[_lineCount] = trimmed;
        _lineWidths[_lineCount] = Measure(text, start, trimmed);
        _lineCount++;
    }

    private float Measure(string text, int start, int end)
    {
        float width = 0f;
        for (int i = start; i < end;)
            width += AdvanceOf(Next(text, ref i));
        return width;
    }

    private float AdvanceOf(int codepoint)
    {
        if (!Lookup(codepoint, out int index)) return 0f;
        var font = _font.Font;
        return Advance(font.Glyphs[index], font.Recs[index]);
    }

    private static float Advance(GlyphInfo glyph, Rectangle source) => glyph.AdvanceX != 0 ? glyph.AdvanceX : source.Width;

    /// <summary>The glyph for a character, or the '?' glyph when the atlas lacks it.</summary>
    private bool Lookup(int codepoint, out int index) =>
        _font.TryGetGlyph(codepoint, out index) || _font.TryGetGlyph('?', out index);

    private static bool IsWideCharacter(int codepoint) => codepoint >= 0x2E80;

    private static int Next(string text, ref int i)
    {
        if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used) != System.Buffers.OperationStatus.Done)
        {
            i++;
            return '?';
        }
        i += used;
        return rune.Value;
    }
}
