using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>
/// Cells of one size, filled left to right and top to bottom from the upper-left corner inside the padding.
/// With <see cref="ConstraintCount"/> above 0 that many columns; otherwise as many as fit the width.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public int ConstraintCount { get; set; }
    /// <summary>Grow or shrink the object's own height to its rows (a scroll view's content).</summary>
    public bool FitHeightToRows { get; set; }

    public int ColumnCount(float width)
    {
        if (ConstraintCount > 0) return ConstraintCount;
        float usable = width - Padding.Horizontal + Spacing.X;
        float step = CellSize.X + Spacing.X;
        return step <= 0 ? 1 : Math.Max(1, (int)MathF.Floor(usable / step));
    }

    /// <summary>The upper-left corner of cell <paramref name="index"/>, measured from the group's upper-left corner (Y down).</summary>
    public Vector2 CellOffset(int index, int columns) =>
        new(Padding.Left + index % columns * (CellSize.X + Spacing.X), Padding.Top + index / columns * (CellSize.Y + Spacing.Y));

    /// <summary>Height of the rows that <paramref name="count"/> cells need, padding included.</summary>
    public float ContentHeight(int count, int columns)
    {
        int rows = (count + columns - 1) / columns;
        return Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    internal override void FitOwnSize(RectTransform self, Vector2 parentSize)
    {
        if (!FitHeightToRows) return;
        float width = parentSize.X * (self.AnchorMax.X - self.AnchorMin.X) + self.SizeDelta.X;
        float anchoredHeight = parentSize.Y * (self.AnchorMax.Y - self.AnchorMin.Y);
        float height = ContentHeight(CountActiveChildren(self), ColumnCount(width));
        self.SizeDelta = self.SizeDelta with { Y = height - anchoredHeight };
    }

    internal override void Arrange(RectTransform self)
    {
        int columns = ColumnCount(self.Rect.Width);
        var children = self.Transform.Children;
        int index = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = ChildRect(children[i]);
            if (child == null) continue;
            var offset = CellOffset(index++, columns);
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            child.SizeDelta = CellSize;
            child.AnchoredPosition = new Vector2(offset.X + CellSize.X * child.Pivot.X, -offset.Y - CellSize.Y * (1f - child.Pivot.Y));
        }
    }
}
