using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// Sizes the cells of its grid so that the fixed number of columns fills the rectangle's width, keeping the cell
/// aspect ratio. It fits once, half a second after it is first shown, when the layout has settled.
/// </summary>
public sealed class AdaptiveGridLayoutGroup : Component
{
    public const float FitDelaySeconds = 0.5f;

    /// <summary>Cell height divided by cell width.</summary>
    public float _aspectRatio = 1.2f;
    public int columnCount;
    public Vector2 spacing;
    public RectPadding? padding;
    public GridLayoutGroup? grid;
    public RectTransform? rectTransform;
    public Vector2 lastScreenSize;

    protected override void OnCreate()
    {
        grid = GetComponent<GridLayoutGroup>();
        rectTransform = GetComponent<RectTransform>();
        if (grid == null)
            return;
        columnCount = grid.ConstraintCount;
        spacing = grid.Spacing;
        padding = grid.Padding;
    }

    protected override void OnStart() => Invoke(nameof(UpdateCellSize), FitDelaySeconds);

    public void UpdateCellSize()
    {
        // Without a grid or columns there is nothing to size (and no division by zero).
        if (grid == null || rectTransform == null || columnCount <= 0)
            return;
        var rect = rectTransform.Rect;
        lastScreenSize = new Vector2(rect.Width, rect.Height);
        float paddingWidth = padding == null ? 0f : padding.Left + padding.Right;
        float cellWidth = (rect.Width - spacing.X * (columnCount - 1) - paddingWidth) / columnCount;
        grid.CellSize = new Vector2(cellWidth, cellWidth * _aspectRatio);
    }
}
