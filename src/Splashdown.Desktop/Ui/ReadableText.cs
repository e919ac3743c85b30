namespace Splashdown.Desktop.Ui;

/// <summary>
/// The smallest text a player should have to read: the canvas shrinks the portrait layout to fit small or landscape
/// windows, and below this many screen pixels CJK captions turn to smudges. Labels grow to it, never shrink.
/// </summary>
internal static class ReadableText
{
    public const float MinScreenPixels = 14f;

    /// <summary>The font size in canvas units to draw a label at, given the canvas's screen pixels per unit.</summary>
    public static float FontSize(float labelSize, float canvasScale) =>
        canvasScale > 0f ? MathF.Max(labelSize, MinScreenPixels / canvasScale) : labelSize;
}
