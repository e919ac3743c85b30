/*
 * Shows a three-column grid and steps frames to check that the fitter waits, sets the cell size
 * from the grid's width, and then leaves it alone.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.ui;

public sealed class AdaptiveGridLayoutGroupTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Half_a_second_after_showing_the_cells_fill_the_width_once()
    {
        var canvas = UiObjects.CreateCanvas();
        var rect = UiObjects.Create("Grid", canvas.Rect);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1000f, 800f), Vector2.Zero);
        var grid = rect.SceneObject.AddComponent<GridLayoutGroup>();
        grid.ConstraintCount = 3;
        grid.Spacing = new Vector2(20f, 20f);
        grid.Padding = new RectPadding(10f, 10f, 0f, 0f);
        grid.CellSize = new Vector2(50f, 50f);
        var fitter = rect.SceneObject.AddComponent<AdaptiveGridLayoutGroup>();
        SceneObject.Attach(canvas.SceneObject);
        canvas.UpdateLayout(1080, 1920);

        // The delay has not run out after four frames, so the cells keep the size set by hand.
        _test.Frames(4);
        Assert.Equal(new Vector2(50f, 50f), grid.CellSize);

        _test.Frames(2);
        // 1000 less 20 of padding and two gaps of 20 leaves 940 for three cells; the height is 1.2
        // times the width.
        Assert.Equal(940f / 3f, grid.CellSize.X, 3);
        Assert.Equal(940f / 3f * 1.2f, grid.CellSize.Y, 3);
        Assert.Equal(new Vector2(1000f, 800f), fitter.lastScreenSize);

        rect.SizeDelta = new Vector2(500f, 800f);
        canvas.UpdateLayout(1080, 1920);
        // Half the width would call for smaller cells, but the fitting happens only once.
        _test.Frames(10);
        Assert.Equal(940f / 3f, grid.CellSize.X, 3);
    }
}
