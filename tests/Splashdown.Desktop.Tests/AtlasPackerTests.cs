/*
 * Pins down how AtlasPacker fills a 100 by 100 sheet with shelves. Eight rectangles are placed in
 * a fixed order and their exact positions checked, then each pair is tested for overlap and two
 * impossible sizes must be refused. The expected positions depend on the order of the input list.
 */
using Splashdown.Desktop.Ui;

namespace Splashdown.Desktop.Tests;

public class AtlasPackerTests
{
    [Fact]
    public void Rectangles_never_overlap_fill_shelves_and_refuse_only_when_the_sheet_is_full()
    {
        var packer = new AtlasPacker(100, 100);
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach (var (w, h) in new[] { (40, 30), (40, 30), (40, 30), (30, 20), (20, 16), (50, 10), (50, 10), (10, 30) })
        {
            Assert.True(packer.TryPlace(w, h, out int x, out int y));
            placed.Add((x, y, w, h));
        }

        Assert.Equal((0, 0), (placed[0].X, placed[0].Y));
        Assert.Equal((40, 0), (placed[1].X, placed[1].Y));
        Assert.Equal((0, 30), (placed[2].X, placed[2].Y));   // no room left on the first shelf
        Assert.Equal((40, 30), (placed[3].X, placed[3].Y));  // shorter, but not much: shares the second shelf
        Assert.Equal((80, 0), (placed[4].X, placed[4].Y));   // back up into the first shelf's last gap
        Assert.Equal((0, 60), (placed[5].X, placed[5].Y));   // far shorter: a shelf of its own
        Assert.Equal((50, 60), (placed[6].X, placed[6].Y));
        // The second shelf is taken up to 40 + 30 = 70, and its height of 30 fits this one
        // exactly.
        Assert.Equal((70, 30), (placed[7].X, placed[7].Y));
        // Three shelves of heights 30, 30 and 10 add up to 70.
        Assert.Equal(70, packer.UsedHeight);
        for (int i = 0; i < placed.Count; i++)
        {
            var a = placed[i];
            Assert.InRange(a.X + a.W, 0, 100);
            Assert.InRange(a.Y + a.H, 0, 100);
            for (int j = i + 1; j < placed.Count; j++)
            {
                var b = placed[j];
                // The comparisons are strict, so touching edges pass: the first rectangle ends at
                // X 40, where the second begins.
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{i} overlaps {j}");
            }
        }
        // Only 100 - 70 = 30 rows are left and no shelf is taller than 30, so a height of 31
        // cannot fit.
        Assert.False(packer.TryPlace(10, 31, out _, out _));
        // One unit wider than the whole sheet, so free height does not help.
        Assert.False(packer.TryPlace(101, 1, out _, out _));
    }
}
