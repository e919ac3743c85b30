namespace Splashdown.Desktop.Ui;

/// <summary>
/// One character's coverage picture, <paramref name="Width"/> by <paramref name="Height"/> bytes of alpha read from
/// <paramref name="Alpha"/> at (<paramref name="SourceX"/>, <paramref name="SourceY"/>) with rows <paramref name="Stride"/>
/// bytes apart, and its metrics in rasterised font pixels: the picture's left edge from the pen, its top edge from the
/// top of the line box, and how far the pen moves on.
/// </summary>
internal sealed record GlyphBitmap(int Codepoint, int Width, int Height, float OffsetX, float OffsetY, float Advance,
    byte[] Alpha, int Stride, int SourceX = 0, int SourceY = 0);
