using Splashdown.Desktop.Ui;

namespace Splashdown.Desktop.Tests;

public class MipChainTests
{
    [Fact]
    public void Changed_rows_are_averaged_down_every_level_of_a_tall_sheet_to_one_pixel()
    {
        var chain = new MipChain(4, 8);
        Assert.Equal(4, chain.Levels); // 4×8, 2×4, 1×2, 1×1
        Assert.Equal(new[] { 0, 128, 160, 168 }, chain.Offsets);
        Assert.Equal(172, chain.Pixels.Length);
        // level 0: rows 4 and 5 white, the rest clear
        for (int y = 4; y < 6; y++)
            Array.Fill(chain.Pixels, (byte)255, y * 4 * 4, 4 * 4);

        var ranges = chain.Update(4, 6);

        Assert.Equal(new[] { (4, 6), (2, 3), (1, 2), (0, 1) }, ranges);
        Assert.Equal(255, chain.Pixels[chain.Offsets[1] + 2 * 2 * 4]);     // level 1, row 2: both rows white
        Assert.Equal(0, chain.Pixels[chain.Offsets[1] + 1 * 2 * 4]);       // row 1 untouched
        Assert.Equal(128, chain.Pixels[chain.Offsets[2] + 1 * 4]);         // level 2, row 1: half of it white
        Assert.Equal(64, chain.Pixels[chain.Offsets[3]]);                  // the last pixel: a quarter
        Assert.All(chain.Update(3, 3), range => Assert.Equal(range.Top, range.Bottom)); // nothing changed, nothing to send
    }
}
