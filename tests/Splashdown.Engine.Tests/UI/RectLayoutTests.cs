/*
 * Checks where widgets end up in the window after layout. Widgets are placed on a 1080×1920
 * reference canvas, with anchors and offsets whose y grows upwards, while ScreenBounds is in
 * window pixels with y growing downwards from the top. A test places its widgets, calls Layout and
 * only then compares the bounds, mostly through AssertRect. Changes to the window size or to a
 * position need another Layout before they are read.
 */
using System.Numerics;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Bottom-right as an example: x is 1080 − 10 − 100 = 970 and y is 1920 − 10 − 50 = 1860. In a
    /// 540×960 window the scale is 0.5 and all four numbers halve.
    /// </summary>
    public static TheoryData<string, int, int, float, float, float, float> Placements => new()
    {
        // name, window, expected screen rectangle (x, y, width, height)
        { "top-left", 1080, 1920, 48f, 48f, 200f, 100f },
        { "top-left", 540, 960, 24f, 24f, 100f, 50f },
        { "bottom-right", 1080, 1920, 970f, 1860f, 100f, 50f },
        { "bottom-right", 540, 960, 485f, 930f, 50f, 25f },
        { "stretched", 1080, 1920, 10f, 30f, 1050f, 1850f },
        { "stretched", 540, 960, 5f, 15f, 525f, 925f },
        { "centre", 1080, 1920, 490f, 910f, 100f, 100f },
        // landscape: the reference turns on its side (1920×1080), so the scale is 1 and nothing shrinks
        { "centre", 1920, 1080, 910f, 490f, 100f, 100f },
        { "top-left", 1920, 1080, 48f, 48f, 200f, 100f },
        // a landscape window of another size scales against the turned reference: 1280/1920
        { "top-left", 1280, 720, 32f, 32f, 133.333f, 66.667f },
        // pivot at the right edge: the rectangle extends left of the anchored point
        { "pivot-right", 1080, 1920, 440f, 940f, 100f, 40f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_and_pivot_give_the_expected_window_rectangle(string placement, int width, int height, float x, float y, float w, float h)
    {
        var ui = new UiTestWorld(width, height);
        var rect = UiObjects.Create("Widget", ui.Root);
        switch (placement)
        {
            // No pivot is given, and the expected numbers have it follow the anchor: the widget's
            // own top-left corner sits 48 in from the canvas corner.
            case "top-left": rect.Place(new Vector2(0f, 1f), new Vector2(200f, 100f), new Vector2(48f, -48f)); break;
            case "bottom-right": rect.Place(new Vector2(1f, 0f), new Vector2(100f, 50f), new Vector2(-10f, 10f)); break;
            // The margins are left, right, top and bottom: the width is 1080 − 10 − 20 = 1050 and
            // the height 1920 − 30 − 40 = 1850.
            case "stretched": rect.Stretch(10f, 20f, 30f, 40f); break;
            case "centre": rect.Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), Vector2.Zero); break;
            // The explicit pivot puts the middle of the right edge on the canvas centre (540,
            // 960), so x is 540 − 100 = 440 and y is 960 − 20 = 940.
            case "pivot-right": rect.Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 40f), new Vector2(-0f, 0f), new Vector2(1f, 0.5f)); break;
        }

        ui.Layout();

        AssertRect(new UiRect(x, y, w, h), rect.ScreenBounds);
    }

    // Turning the window mid-run moves a widget to its landscape place and back, and a widget first shown after the
    // turn (an inactive one, left out of the layout until then) is in the right place on its first layout.
    [Fact]
    public void A_widget_takes_its_landscape_place_while_the_window_is_wider_than_tall_and_its_own_when_it_turns_back()
    {
        var ui = new UiTestWorld(1080, 1920);
        var rect = UiObjects.Create("Widget", ui.Root);
        rect.Place(new Vector2(0f, 1f), new Vector2(200f, 100f), new Vector2(48f, -48f));
        rect.SceneObject.AddComponent<LandscapeLayout>().Place(new Vector2(1f, 0f), new Vector2(300f, 50f), new Vector2(-10f, 10f), scale: 0.5f);
        var late = UiObjects.Create("ShownLater", ui.Root);
        late.Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), Vector2.Zero);
        late.SceneObject.AddComponent<LandscapeLayout>().Place(new Vector2(0f, 0f), new Vector2(100f, 100f), Vector2.Zero);
        // Switched off before the first layout, so this widget is laid out for the first time in
        // landscape.
        late.SceneObject.SetActive(false);

        // The canvas takes its size from the window size held by the input, so a turn shows only
        // after the Layout call.
        void Turn(int width, int height)
        {
            ui.Input.WindowWidth = width;
            ui.Input.WindowHeight = height;
            ui.Layout();
        }

        ui.Layout();
        AssertRect(new UiRect(48f, 48f, 200f, 100f), rect.ScreenBounds);

        Turn(1920, 1080);
        // anchored at the bottom-right corner, its pivot there too, and drawn at half size about it
        AssertRect(new UiRect(1920f - 10f - 150f, 1080f - 10f - 25f, 150f, 25f), rect.ScreenBounds);
        late.SceneObject.SetActive(true);
        ui.Layout();
        // Anchor (0, 0) is the bottom-left corner, so the top edge is at 1080 − 100 = 980.
        AssertRect(new UiRect(0f, 980f, 100f, 100f), late.ScreenBounds);

        Turn(1080, 1920);
        AssertRect(new UiRect(48f, 48f, 200f, 100f), rect.ScreenBounds);
        // Its first layout used the landscape place, yet the portrait place given earlier must
        // have been kept: 540 − 50 = 490 and 960 − 50 = 910.
        AssertRect(new UiRect(490f, 910f, 100f, 100f), late.ScreenBounds);
    }

    [Fact]
    public void Children_follow_their_parent_and_scale_about_their_pivot()
    {
        var ui = new UiTestWorld();
        var parent = UiObjects.Create("Parent", ui.Root);
        parent.Place(new Vector2(0f, 1f), new Vector2(400f, 200f), new Vector2(100f, -100f));
        var child = UiObjects.Create("Child", parent);
        child.Place(new Vector2(1f, 0f), new Vector2(100f, 50f), Vector2.Zero, new Vector2(0.5f, 0.5f));
        child.LocalScale = new Vector2(2f, 2f);

        ui.Layout();

        // child's pivot on the parent's bottom-right corner (500, 300), grown twice about it
        AssertRect(new UiRect(400f, 250f, 200f, 100f), child.ScreenBounds);
        // LocalScale changes the drawn bounds only; Size stays as it was set.
        Assert.Equal(new Vector2(100f, 50f), child.Size);
    }

    [Fact]
    public void Rotation_turns_the_rectangle_about_its_pivot_and_hit_tests_follow()
    {
        var ui = new UiTestWorld();
        var rect = UiObjects.Create("Bar", ui.Root);
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(400f, 40f), Vector2.Zero);
        rect.Rotation = 90f;

        ui.Layout();

        AssertRect(new UiRect(520f, 760f, 40f, 400f), rect.ScreenBounds);
        // Each point tells the turned bar from the unturned one. (540, 800) is inside only after
        // the turn, as the bar lay between y 940 and 980 before; (700, 960) was inside only before
        // it.
        Assert.True(rect.ContainsScreenPoint(new Vector2(540f, 800f)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(700f, 960f)));
    }

    [Fact]
    public void Setting_the_canvas_position_moves_the_anchored_position_by_the_difference()
    {
        var ui = new UiTestWorld();
        var parent = UiObjects.Create("Parent", ui.Root);
        parent.Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 200f), new Vector2(100f, 0f));
        var child = UiObjects.Create("Coin", parent);
        child.Place(new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero);
        ui.Layout();

        // The parent's centre is at (640, 960) and the child starts on it with an anchored
        // position of zero. The parent does not move, so the whole difference must end up in
        // AnchoredPosition.
        child.Position = child.Position + new Vector2(30f, -20f);
        ui.Layout();

        Assert.Equal(new Vector2(30f, -20f), child.AnchoredPosition);
        Assert.Equal(new Vector2(540f + 100f + 30f, 960f - 20f), child.Position);
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        // Two decimals are enough for scaled values such as 133.333, which stands for 200 · 2/3.
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }
}
