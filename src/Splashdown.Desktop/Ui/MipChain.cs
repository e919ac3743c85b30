namespace Splashdown.Desktop.Ui;

/// <summary>
/// A square RGBA picture and all its smaller levels down to one pixel, in one buffer (level 0 first, then each
/// half-size level), as the GPU takes them. Changed rows of level 0 are carried down the chain by averaging 2×2.
/// </summary>
internal sealed class MipChain
{
    public MipChain(int size)
    {
        if (size <= 0 || (size & (size - 1)) != 0) throw new ArgumentException("The size must be a power of two.", nameof(size));
        Size = size;
        int levels = 1;
        while ((size >> levels) > 0) levels++;
        Offsets = new int[levels];
        int total = 0;
        for (int level = 0; level < levels; level++)
        {
            Offsets[level] = total;
            int side = size >> level;
            total += side * side * 4;
        }
        Pixels = new byte[total];
    }

    public int Size { get; }
    public int Levels => Offsets.Length;
    /// <summary>Where each level starts in <see cref="Pixels"/>.</summary>
    public int[] Offsets { get; }
    /// <summary>All levels; level 0 is the first Size × Size × 4 bytes.</summary>
    public byte[] Pixels { get; }

    public int Side(int level) => Size >> level;

    /// <summary>Recomputes the rows of every smaller level that rows [top, bottom) of level 0 feed; returns each level's row range.</summary>
    public (int Top, int Bottom)[] Update(int top, int bottom)
    {
        var ranges = new (int, int)[Levels];
        top = Math.Clamp(top, 0, Size);
        bottom = Math.Clamp(bottom, top, Size);
        ranges[0] = (top, bottom);
        for (int level = 1; level < Levels; level++)
        {
            top /= 2;
            bottom = (bottom + 1) / 2;
            Downsample(level, top, bottom);
            ranges[level] = (top, bottom);
        }
        return ranges;
    }

    private void Downsample(int level, int top, int bottom)
    {
        int side = Side(level), upper = Side(level - 1);
        int from = Offsets[level - 1], to = Offsets[level];
        var p = Pixels;
        for (int y = top; y < bottom; y++)
        {
            int row0 = from + (2 * y) * upper * 4, row1 = row0 + upper * 4;
            int target = to + y * side * 4;
            for (int x = 0; x < side; x++)
            {
                int a = row0 + 8 * x, b = row1 + 8 * x;
                for (int c = 0; c < 4; c++)
                    p[target + 4 * x + c] = (byte)((p[a + c] + p[a + 4 + c] + p[b + c] + p[b + 4 + c] + 2) >> 2);
            }
        }
    }
}
