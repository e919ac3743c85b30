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

    /// <summary>A shrink-to-fit label's size: small enough for its line to fit the box, but never under the readable size.</summary>
    public static float Shrunk(float fontSize, float lineWidth, float boxWidth, float canvasScale)
    {
        if (lineWidth <= boxWidth || lineWidth <= 0f) return fontSize;
        float fitted = fontSize * boxWidth / lineWidth;
        return canvasScale > 0f ? MathF.Max(fitted, MinScreenPixels / canvasScale) : fitted;
    }

    /// <summary>Window pixels per canvas unit along a rectangle's width, its parents' scales included.</summary>
    public static float PixelsPerUnit(in System.Numerics.Matrix3x2 localToScreen) =>
        new System.Numerics.Vector2(localToScreen.M11, localToScreen.M12).Length();
}
