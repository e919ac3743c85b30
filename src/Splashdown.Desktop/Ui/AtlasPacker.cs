namespace Splashdown.Desktop.Ui;

/// <summary>
/// Places rectangles into a sheet of fixed width on shelves (rows as tall as their first item), in the order they
/// arrive; nothing placed ever moves, so the sheet only grows downwards.
/// </summary>
internal sealed class AtlasPacker
{
    private readonly List<Shelf> _shelves = new();

    public AtlasPacker(int width, int maxHeight)
    {
        Width = width;
        MaxHeight = maxHeight;
    }

    public int Width { get; }
    public int MaxHeight { get; }
    /// <summary>The lowest edge of anything placed so far.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>The top-left corner for a <paramref name="width"/> by <paramref name="height"/> rectangle; false when the sheet is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width > Width || height > MaxHeight)
            return false;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            // a much shorter item would waste most of a tall shelf: it starts one of its own
            if (height > shelf.Height || height * 2 < shelf.Height || shelf.Used + width > Width)
                continue;
            x = shelf.Used;
            y = shelf.Y;
            _shelves[i] = shelf with { Used = shelf.Used + width };
            return true;
        }
        if (UsedHeight + height > MaxHeight)
            return false;
        y = UsedHeight;
        _shelves.Add(new Shelf(y, height, width));
        UsedHeight += height;
        return true;
    }

    private readonly record struct Shelf(int Y, int Height, int Used);
}
