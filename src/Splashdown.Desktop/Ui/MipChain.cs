namespace Splashdown.Desktop.Ui;

/// <summary>
/// An RGBA picture (power-of-two sides) and all its smaller levels down to one pixel, in one buffer (level 0 first,
/// then each half-size level, a side that reaches one pixel staying at one), as the GPU takes them. Changed rows of
/// level 0 are carried down the chain by averaging 2×2.
/// </summary>
internal sealed class MipChain
{
    public MipChain(int width, int height)
    {
        if (!IsPowerOfTwo(width) || !IsPowerOfTwo(height)) throw new ArgumentException("The sides must be powers of two.");
        Width = width;
        Height = height;
        int levels = 1;
        while ((Math.Max(width, height) >> levels) > 0) levels++;
        Offsets = new int[levels];
        int total = 0;
        for (int level = 0; level < levels; level++)
        {
            Offsets[level] = total;
            total += LevelWidth(level) * LevelHeight(level) * 4;
        }
        Pixels = new byte[total];
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels => Offsets.Length;
    /// <summary>Where each level starts in <see cref="Pixels"/>.</summary>
    public int[] Offsets { get; }
    /// <summary>All levels; level 0 is the first Width × Height × 4 bytes.</summary>
    public byte[] Pixels { get; }

    public int LevelWidth(int level) => Math.Max(1, Width >> level);
    public int LevelHeight(int level) => Math.Max(1, Height >> level);

    private static bool IsPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0;

    /// <summary>Recomputes the rows of every smaller level that rows [top, bottom) of level 0 feed; returns each level's row range (all empty when the range is).</summary>
    public (int Top, int Bottom)[] Update(int top, int bottom)
    {
        var ranges = new (int, int)[Levels];
        top = Math.Clamp(top, 0, Height);
        bottom = Math.Clamp(bottom, top, Height);
        ranges[0] = (top, bottom);
        if (bottom == top) return ranges;
        for (int level = 1; level < Levels; level++)
        {
            int rows = LevelHeight(level);
            top = Math.Min(top / 2, rows - 1);
            bottom = Math.Clamp((bottom + 1) / 2, top + 1, rows);
            Downsample(level, top, bottom);
            ranges[level] = (top, bottom);
        }
        return ranges;
    }

    private void Downsample(int level, int top, int bottom)
    {
        int width = LevelWidth(level), upperWidth = LevelWidth(level - 1), upperHeight = LevelHeight(level - 1);
        int from = Offsets[level - 1], to = Offsets[level];
        var p = Pixels;
        for (int y = top; y < bottom; y++)
        {
            // a side already one pixel long is not halved: its one row or column is read twice
            int y0 = Math.Min(2 * y, upperHeight - 1), y1 = Math.Min(2 * y + 1, upperHeight - 1);
            int row0 = from + y0 * upperWidth * 4, row1 = from + y1 * upperWidth * 4;
            int target = to + y * width * 4;
            for (int x = 0; x < width; x++)
            {
                int x0 = 4 * Math.Min(2 * x, upperWidth - 1), x1 = 4 * Math.Min(2 * x + 1, upperWidth - 1);
                for (int c = 0; c < 4; c++)
                    p[target + 4 * x + c] = (byte)((p[row0 + x0 + c] + p[row0 + x1 + c] + p[row1 + x0 + c] + p[row1 + x1 + c] + 2) >> 2);
            }
        }
    }
}
