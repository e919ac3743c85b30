/*
 * Checks that small labels are enlarged to a readable size on screen while labels already large
 * enough keep theirs. The canvas is laid out for each window size first, because the scale factor
 * used in the check depends on it.
 */
using Splashdown.Desktop.Ui;
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Tests;

public sealed class ReadableTextTests
{
    /// <summary>The canvas's own scale at the window sizes players use, and the smallest caption size the panels use.</summary>
    [Theory]
    [InlineData(600, 1040, 26f)]
    [InlineData(1280, 720, 26f)]
    [InlineData(1280, 720, 44f)]
    [InlineData(1080, 1920, 26f)]
    public void Every_label_reaches_the_screen_at_fourteen_pixels_or_more_and_large_ones_keep_their_size(int width, int height, float labelSize)
    {
        var world = new EngineWorld();
        world.MakeCurrent();
        var canvas = UiObjects.CreateCanvas("Canvas");
        canvas.UpdateLayout(width, height);

        // Sizes are in canvas units and become pixels when multiplied by the scale. At a scale of
        // 0.4, for example, 26 units give 10.4 pixels, and 14 pixels need 35 units.
        float drawn = ReadableText.FontSize(labelSize, canvas.ScaleFactor);

        Assert.True(drawn * canvas.ScaleFactor >= ReadableText.MinScreenPixels - 1e-3f, $"{drawn * canvas.ScaleFactor:0.0} px");
        if (labelSize * canvas.ScaleFactor >= ReadableText.MinScreenPixels)
            Assert.Equal(labelSize, drawn);
    }
}
