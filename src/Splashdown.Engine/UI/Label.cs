using System.Globalization;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.UI;

/// <summary>A text in the rectangle. The backend lays out glyphs: aligned, wrapped at word (or CJK character) boundaries when <see cref="Wrap"/> is on.</summary>
public sealed class Label : Graphic
{
    public Label()
    {
        RaycastTarget = false;
    }

    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            Format = null;
            FormatValue = null;
        }
    }

    /// <summary>The format <see cref="Text"/> was made from, when it carries a value: translations go by the format.</summary>
    public string? Format { get; private set; }
    public object? FormatValue { get; private set; }

    /// <summary>Shows <paramref name="format"/> with <paramref name="value"/> put in ("第 {0} 名"), translatable as one caption.</summary>
    public void SetFormat(string format, int value) => SetFormatted(format, value, value.ToString(CultureInfo.InvariantCulture));

    public void SetFormat(string format, string value) => SetFormatted(format, value, value);

    private void SetFormatted(string format, object value, string shown)
    {
        _text = string.Format(CultureInfo.InvariantCulture, format, shown);
        Format = format;
        FormatValue = value;
    }
    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 44f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Wrap { get; set; } = true;
    /// <summary>A soft dark edge for text on colour; transparent for none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;
    /// <summary>One line that shrinks until it fits the rectangle's width (names on cards and tiles); it never wraps.</summary>
    public bool ShrinkToFit { get; set; }
}
