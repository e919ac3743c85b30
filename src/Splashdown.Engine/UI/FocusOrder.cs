using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>
/// Where focus goes among on-screen rectangles (window pixels, Y down). An arrow picks the nearest rectangle on
/// that side, preferring ones lined up with the current one, so rows, grids, tab bars and stacked dialog buttons
/// all move as they look. Rectangles may belong to areas (a list, a grid): an arrow stays inside the current one's area
/// while something lies that way there, so a grid is walked row by row before the focus leaves it. Next and previous
/// walk the reading order, top row first and each row left to right, an area's rectangles one after another where
/// the area itself comes, and wrap around. With nothing focused the rectangle nearest the middle of the window
/// comes first for an arrow.
/// </summary>
public static class FocusOrder
{
    /// <summary>A side-ways gap to a rectangle counts this many times its distance ahead.</summary>
    private const float OffLineWeight = 3f;
    /// <summary>Between rectangles equally in line, the one whose middle is closer to the current one's wins.</summary>
    private const float OffCentreWeight = 0.25f;

    /// <summary>
    /// The index to focus after <paramref name="move"/> from <paramref name="current"/> (-1 for none), or -1 when
    /// nothing lies that way. <paramref name="areas"/> gives each rectangle's area (an index into
    /// <paramref name="areaBounds"/>), -1 for none.
    /// </summary>
    public static int Step(IReadOnlyList<UiRect> rects, IReadOnlyList<int> areas, IReadOnlyList<UiRect> areaBounds, int current, FocusMove move, Vector2 windowSize)
    {
        if (rects.Count == 0 || move == FocusMove.None) return -1;
        if (move is FocusMove.Next or FocusMove.Previous) return StepReading(rects, areas, areaBounds, current, move == FocusMove.Next);
        if (current < 0) return Nearest(rects, windowSize * 0.5f);
        int area = areas[current];
        if (area < 0) return StepSpatial(rects, areas, -1, null, current, move);
        int inside = StepSpatial(rects, areas, area, null, current, move);
        return inside >= 0 ? inside : StepSpatial(rects, areas, -1, areaBounds[area], current, move);
    }

    /// <summary>
    /// The best rectangle that way: only those of <paramref name="area"/> when it is not -1, only those past the edge
    /// of <paramref name="leaving"/> when the focus leaves an area (a grid's side does not lead to the bar under it).
    /// </summary>
    private static int StepSpatial(IReadOnlyList<UiRect> rects, IReadOnlyList<int> areas, int area, UiRect? leaving, int current, FocusMove move)
    {
        var from = rects[current];
        var direction = move switch
        {
            FocusMove.Up => new Vector2(0f, -1f),
            FocusMove.Down => new Vector2(0f, 1f),
            FocusMove.Left => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        bool vertical = direction.X == 0f;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < rects.Count; i++)
        {
            if (i == current || (area >= 0 && areas[i] != area)) continue;
            var to = rects[i];
            float ahead = Vector2.Dot(to.Center - from.Center, direction);
            if (ahead < 1f || (leaving is { } edge && !Beyond(to.Center, edge, move))) continue;
            float gap = vertical ? Gap(from.X, from.Width, to.X, to.Width) : Gap(from.Y, from.Height, to.Y, to.Height);
            float offCentre = vertical ? MathF.Abs(to.Center.X - from.Center.X) : MathF.Abs(to.Center.Y - from.Center.Y);
            float score = ahead + OffLineWeight * gap + OffCentreWeight * offCentre;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    private static int StepReading(IReadOnlyList<UiRect> rects, IReadOnlyList<int> areas, IReadOnlyList<UiRect> areaBounds, int current, bool forward)
    {
        var order = AreaOrder(rects, areas, areaBounds);
        int at = current < 0 ? -1 : order.IndexOf(current);
        if (at < 0) return forward ? order[0] : order[^1];
        int next = (at + (forward ? 1 : -1) + order.Count) % order.Count;
        return order[next];
    }

    /// <summary>Indices top row first, each row left to right; a rectangle joins a row when its middle lies within the row's first rectangle's height.</summary>
    public static List<int> ReadingOrder(IReadOnlyList<UiRect> rects)
    {
        var byTop = new List<int>(rects.Count);
        for (int i = 0; i < rects.Count; i++) byTop.Add(i);
        byTop.Sort((a, b) => rects[a].Y != rects[b].Y ? rects[a].Y.CompareTo(rects[b].Y) : rects[a].X.CompareTo(rects[b].X));
        var order = new List<int>(rects.Count);
        int start = 0;
        while (start < byTop.Count)
        {
            var head = rects[byTop[start]];
            int end = start + 1;
            while (end < byTop.Count && rects[byTop[end]].Center.Y <= head.Y + head.Height) end++;
            var row = byTop.GetRange(start, end - start);
            row.Sort((a, b) => rects[a].X.CompareTo(rects[b].X));
            order.AddRange(row);
            start = end;
        }
        return order;
    }

    /// <summary>
    /// The reading order of the lone rectangles and the areas (each by its own bounds, wherever its content has
    /// scrolled), each area then giving its rectangles in their reading order.
    /// </summary>
    private static List<int> AreaOrder(IReadOnlyList<UiRect> rects, IReadOnlyList<int> areas, IReadOnlyList<UiRect> areaBounds)
    {
        var entries = new List<UiRect>(rects.Count);
        for (int i = 0; i < rects.Count; i++) entries.Add(areas[i] < 0 ? rects[i] : areaBounds[areas[i]]);
        var inside = ReadingOrder(rects);
        var order = new List<int>(rects.Count);
        var placed = new HashSet<int>();
        foreach (int entry in ReadingOrder(entries))
        {
            int area = areas[entry];
            if (area < 0) { order.Add(entry); continue; }
            if (!placed.Add(area)) continue;
            foreach (int i in inside)
                if (areas[i] == area) order.Add(i);
        }
        return order;
    }

    private static int Nearest(IReadOnlyList<UiRect> rects, Vector2 point)
    {
        int best = 0;
        for (int i = 1; i < rects.Count; i++)
            if (Vector2.DistanceSquared(rects[i].Center, point) < Vector2.DistanceSquared(rects[best].Center, point)) best = i;
        return best;
    }

    private static bool Beyond(Vector2 point, UiRect area, FocusMove move) => move switch
    {
        FocusMove.Up => point.Y < area.Y,
        FocusMove.Down => point.Y > area.Y + area.Height,
        FocusMove.Left => point.X < area.X,
        _ => point.X > area.X + area.Width,
    };

    /// <summary>Distance between two spans on one axis, 0 when they overlap.</summary>
    private static float Gap(float startA, float sizeA, float startB, float sizeB) =>
        MathF.Max(0f, MathF.Max(startB - (startA + sizeA), startA - (startB + sizeB)));
}
