/*
 * Checks where layout groups put their children, read as screen rectangles after a layout pass.
 * MakeGrid builds the grid used by two of the tests and lays it out once; a test that changes the
 * grid or its cells must call Layout again before it reads bounds. The horizontal row is built by
 * hand, because it starts with its group disabled.
 */
using System.Numerics;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// A constraint of 0 leaves the number of columns to the width; any other value used here is
    /// the number of columns.
    /// </summary>
    private static (UiTestWorld Ui, GridLayoutGroup Grid, List<RectTransform> Cells) MakeGrid(int cells, int constraint, float width = 1000f)
    {
        var ui = new UiTestWorld();
        var gridRect = UiObjects.Create("Grid", ui.Root);
        // The grid's upper left corner is at (40, 60) on screen, so the padding of 10 and 5 puts
        // the first cell at (50, 65).
        gridRect.Place(new Vector2(0f, 1f), new Vector2(width, 1200f), new Vector2(40f, -60f));
        var grid = gridRect.SceneObject.AddComponent<GridLayoutGroup>();
        grid.ConstraintCount = constraint;
        grid.CellSize = new Vector2(200f, 150f);
        grid.Spacing = new Vector2(20f, 30f);
        grid.Padding = new RectPadding(10f, 10f, 5f, 5f);
        var list = new List<RectTransform>();
        for (int i = 0; i < cells; i++) list.Add(UiObjects.Create($"Cell{i}", gridRect));
        ui.Layout();
        return (ui, grid, list);
    }

    [Theory]
    [InlineData(3, 0, 50f, 65f)]
    [InlineData(3, 2, 490f, 65f)]
    [InlineData(3, 3, 50f, 245f)]  // second row: 65 + 150 + 30
    [InlineData(3, 7, 270f, 425f)]
    [InlineData(0, 3, 710f, 65f)]  // flexible: (1000 - 20 + 20) / 220 = 4 columns fit
    [InlineData(0, 4, 50f, 245f)]
    public void Cells_fill_rows_left_to_right_from_the_upper_left_inside_the_padding(int constraint, int index, float x, float y)
    {
        // Index 7 in three columns is row 2, column 1: x = 50 + 220 = 270 and y = 65 + 2 × 180 =
        // 425.
        var (_, _, cells) = MakeGrid(8, constraint);

        var bounds = cells[index].ScreenBounds;

        Assert.Equal(x, bounds.X, 3);
        Assert.Equal(y, bounds.Y, 3);
        Assert.Equal(200f, bounds.Width, 3);
        Assert.Equal(150f, bounds.Height, 3);
    }

    [Fact]
    public void Inactive_cells_leave_no_gap_and_a_fitting_grid_takes_the_height_of_its_rows()
    {
        var (ui, grid, cells) = MakeGrid(7, 3);
        grid.FitHeightToRows = true;
        // With the first of seven cells inactive, cell 1 must move into its slot.
        cells[0].SceneObject.SetActive(false);
        ui.Layout();

        Assert.Equal(50f, cells[1].ScreenBounds.X, 3);
        Assert.Equal(65f, cells[1].ScreenBounds.Y, 3);
        // six cells in two rows: 5 + 150 + 30 + 150 + 5
        Assert.Equal(340f, grid.Rect.Size.Y, 3);
    }

    [Fact]
    public void A_horizontal_row_is_centred_places_only_x_and_can_be_enabled_later()
    {
        var ui = new UiTestWorld();
        var row = UiObjects.Create("Row", ui.Root);
        row.Place(new Vector2(0.5f, 0.5f), new Vector2(800f, 100f), Vector2.Zero);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20f;
        group.Enabled = false;
        var tabs = new List<RectTransform>();
        for (int i = 0; i < 3; i++)
        {
            var tab = UiObjects.Create($"Tab{i}", row);
            tab.Place(new Vector2(0f, 0.5f), new Vector2(100f, 60f), new Vector2(0f, i == 1 ? 15f : 0f));
            tabs.Add(tab);
        }
        ui.Layout();
        // While the group is disabled the tabs keep their own x of 0 and lie on top of each other.
        Assert.Equal(tabs[0].ScreenBounds.X, tabs[2].ScreenBounds.X, 3);

        group.Enabled = true;
        ui.Layout();

        // the row of 3 × 100 + 2 × 20 = 340 is centred on 540
        Assert.Equal(370f, tabs[0].ScreenBounds.X, 3);
        Assert.Equal(490f, tabs[1].ScreenBounds.X, 3);
        Assert.Equal(610f, tabs[2].ScreenBounds.X, 3);
        // the raised tab keeps its height above the row
        Assert.Equal(tabs[0].ScreenBounds.Y - 15f, tabs[1].ScreenBounds.Y, 3);
    }
}
