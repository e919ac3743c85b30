/*
 * Measures the room a caption takes by replaying its line breaking over glyph advances, without
 * drawing. Measure walks the code points in raster pixels and closes a line through LineWidth at
 * each newline or overflow. Only the final result is scaled back to the font size.
 */
using System.Text;

namespace Splashdown.Desktop.Tests.Ui;

/// <summary>
/// The size a caption takes as the label drawing lays it out: lines broken at '\n' and, when wrapping, at spaces or
/// between Chinese characters where a line would pass the width; heights from the label's line spacing.
/// </summary>
internal static class TextBlock
{
    public static (float Width, float Height) Measure(FontAdvances font, int rasterSize, string text, float fontSize, float lineSpacing, float? wrapWidth)
    {
        float scale = fontSize / rasterSize;
        // The limit is converted to raster pixels to match the advances; without a wrap width it
        // is infinite, so only newlines break.
        float maxWidth = wrapWidth is float w ? w / scale : float.PositiveInfinity;
        var runes = new List<int>();
        foreach (var rune in text.EnumerateRunes()) if (rune.Value != '\r') runes.Add(rune.Value);

        var widths = new List<float>();
        int lineStart = 0, breakAt = -1, resumeAt = -1;
        float width = 0f;
        for (int i = 0; i < runes.Count; i++)
        {
            int cp = runes[i];
            if (cp == '\n') { widths.Add(LineWidth(font, runes, lineStart, i)); lineStart = i + 1; width = 0f; breakAt = -1; continue; }
            float advance = font.Advance(cp);
            // A space may hang past the limit because LineWidth trims it, and a lone glyph wider
            // than the limit still gets its own line.
            if (width + advance > maxWidth && i > lineStart && cp != ' ')
            {
                if (breakAt > lineStart) { widths.Add(LineWidth(font, runes, lineStart, breakAt)); lineStart = resumeAt; }
                else { widths.Add(LineWidth(font, runes, lineStart, i)); lineStart = i; }
                // Glyphs after the break were already walked, so their width carries over to the
                // new line.
                width = Sum(font, runes, lineStart, i);
                breakAt = -1;
            }
            if (cp == ' ') { breakAt = i; resumeAt = i + 1; }
            else if (cp >= 0x2E80) { breakAt = i + 1; resumeAt = i + 1; }
            width += advance;
        }
        // Added even when empty, so Max has an element: empty text is zero wide and one line high.
        widths.Add(LineWidth(font, runes, lineStart, runes.Count));
        return (widths.Max() * scale, widths.Count * fontSize * lineSpacing);
    }

    private static float LineWidth(FontAdvances font, List<int> runes, int start, int end)
    {
        while (end > start && runes[end - 1] == ' ') end--;
        return Sum(font, runes, start, end);
    }

    private static float Sum(FontAdvances font, List<int> runes, int start, int end)
    {
        float sum = 0f;
        for (int i = start; i < end; i++) sum += font.Advance(runes[i]);
        return sum;
    }
}
