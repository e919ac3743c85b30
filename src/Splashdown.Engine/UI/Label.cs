using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.UI;

/// <summary>A text in the rectangle. The backend lays out glyphs: aligned, wrapped at word (or CJK character) boundaries when <see cref="Wrap"/> is on.</summary>
public sealed class Label : Graphic
{
    public Label()
    {
        RaycastTarget = false;
    }

    public string Text { get; set; } = "";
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
