/*
 * Checks dragging, clicking, flinging and clipping in a scroll list. MakeList builds one column of
 * buttons in a 600×400 viewport at (100, 100) and runs a frame, so the rows are in place before
 * the first press. Row i then starts at screen y 100 + 100·i − Offset, and the pointer positions
 * in the tests rest on that. Offset is 0 at the top and grows as the content moves up. Tests that
 * expect an exact offset after a drag turn Inertia off, so that no fling adds to it.
 */
using System.Numerics;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

public class ScrollViewTests
{
    private const float ItemHeight = 100f;

    /// <summary>A 400-unit-high viewport over <paramref name="items"/> buttons of 100 units in one column: a range of 100·items − 400.</summary>
    private static (UiTestWorld Ui, ScrollView Scroll, List<Func<int>> Clicks) MakeList(int items)
    {
        var ui = new UiTestWorld();
        var content = ui.AddScrollGrid(100f, 100f, new Vector2(600f, 400f), 1, new Vector2(600f, ItemHeight), Vector2.Zero, out var scroll);
        var clicks = new List<Func<int>>();
        for (int i = 0; i < items; i++)
        {
            ui.AddButton($"Item{i}", 0, 0, 10, 10, out var count, content);
            clicks.Add(count);
        }
        ui.Frame();
        return (ui, scroll, clicks);
    }

    [Fact]
    public void A_drag_moves_the_content_and_does_not_click_the_item_it_started_on()
    {
        var (ui, scroll, clicks) = MakeList(10);
        scroll.Inertia = false;

        ui.Press(new Vector2(300, 350));       // on the third item
        // These first 20 units are enough to start a drag, and they are not lost: the final offset
        // is the full 350 − 250 = 100.
        ui.MoveTo(new Vector2(300, 330));
        ui.MoveTo(new Vector2(300, 250));      // finger moves up: content follows up
        ui.Release();

        Assert.Equal(100f, scroll.Offset, 3);
        Assert.All(clicks, c => Assert.Equal(0, c()));
    }

    [Theory]
    [InlineData(false, 100f)]  // a plain bar lets the list scroll
    [InlineData(true, 0f)]     // a usable slider keeps the drag for itself
    public void A_drag_that_starts_on_a_slider_in_the_list_scrolls_only_when_the_slider_is_a_plain_bar(bool interactable, float expectedOffset)
    {
        var (ui, scroll, _) = MakeList(10);
        scroll.Inertia = false;
        var bar = UiObjects.Create<Image>("Bar", scroll.Content);
        // Moves the bar into row 0, at y 100 to 200, where the press at 150 hits it. The frame
        // below has to run first to lay the rows out again.
        bar.Rect.Transform.SetAsFirstSibling();
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.Interactable = interactable;
        ui.Frame();

        ui.Press(new Vector2(300, 150));       // on the bar, the first row
        ui.MoveTo(new Vector2(300, 130));
        ui.MoveTo(new Vector2(300, 50));
        ui.Release();

        Assert.Equal(expectedOffset, scroll.Offset, 3);
    }

    [Fact]
    public void Items_scrolled_out_of_the_viewport_cannot_be_clicked_outside_it()
    {
        var (ui, scroll, clicks) = MakeList(10);
        scroll.VerticalNormalizedPosition = 1f - 150f / 600f; // item 0 now sits above the viewport, item 1 half inside
        ui.Frame();

        // With an offset of 150, item 0 covers y −50 to 50 and item 1 covers 50 to 150, while the
        // viewport begins at 100. Both first clicks hit a row's rectangle but lie outside the
        // viewport, so only the one at 130 may count.
        ui.Click(new Vector2(300, 20));   // where item 0 is, above the list
        ui.Click(new Vector2(300, 80));   // the hidden half of item 1
        ui.Click(new Vector2(300, 130));  // its visible half

        Assert.Equal(0, clicks[0]());
        Assert.Equal(1, clicks[1]());
    }

    [Fact]
    public void A_small_wobble_under_the_drag_threshold_still_clicks()
    {
        var (ui, scroll, clicks) = MakeList(10);

        ui.Press(new Vector2(300, 350));
        // A move of (3, −5) is under 6 units long, so the press stays a click and the offset stays
        // exactly 0.
        ui.MoveTo(new Vector2(303, 345));
        ui.Release();

        Assert.Equal(1, clicks[2]());
        Assert.Equal(0f, scroll.Offset);
    }

    [Theory]
    [InlineData(-300f, 0f)]     // dragging down past the top
    [InlineData(250f, 250f)]
    [InlineData(5000f, 600f)]   // past the bottom: 10 items of 100 in a 400 viewport
    public void Dragging_is_clamped_to_the_content(float dragUp, float expectedOffset)
    {
        var (ui, scroll, _) = MakeList(10);
        scroll.Inertia = false;

        ui.Press(new Vector2(300, 300));
        // A first step of 20 in the direction of the drag starts it; the next move then covers the
        // whole distance. For −300 the pointer goes from 300 to 320 and on to 600.
        ui.MoveTo(new Vector2(300, 300 - MathF.Sign(dragUp) * 20f));
        ui.MoveTo(new Vector2(300, 300 - dragUp));
        ui.Release();
        ui.Frame(10);

        Assert.Equal(expectedOffset, scroll.Offset, 3);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 600f)]
    [InlineData(0.25f, 450f)]
    [InlineData(-2f, 600f)]
    [InlineData(7f, 0f)]
    public void The_normalised_position_runs_from_one_at_the_top_to_zero_at_the_bottom(float set, float expectedOffset)
    {
        var (_, scroll, _) = MakeList(10);

        scroll.VerticalNormalizedPosition = set;

        Assert.Equal(expectedOffset, scroll.Offset, 3);
        // Reading gives back the clamped value: setting −2 leads to offset 600 and reads as 0. No
        // frame runs in between, so the setter takes effect at once.
        Assert.Equal(1f - expectedOffset / 600f, scroll.VerticalNormalizedPosition, 4);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_does_not_move_and_reads_as_the_top()
    {
        // Three items are 300 high in a viewport of 400, so the range is zero. Neither the setter
        // nor the drag may move the list, and the position reads 1 although 0 was set.
        var (ui, scroll, _) = MakeList(3);

        scroll.VerticalNormalizedPosition = 0f;
        ui.Press(new Vector2(300, 300));
        ui.MoveTo(new Vector2(300, 100));
        ui.Release();

        Assert.Equal(0f, scroll.Offset);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void After_a_fling_the_content_coasts_slows_down_and_stops_at_the_end()
    {
        var (ui, scroll, _) = MakeList(40);

        ui.Press(new Vector2(300, 450));
        // Eight moves of 40 or less, 300 units in all, with no pause before the release, so the
        // list still has speed when it is let go.
        for (int y = 430; y >= 150; y -= 40) ui.MoveTo(new Vector2(300, y));
        ui.Release();
        float released = scroll.Offset;
        float speed = scroll.Velocity;
        ui.Frame(5);

        Assert.True(speed > 0f);
        Assert.True(scroll.Offset > released);
        Assert.True(scroll.Velocity < speed);

        ui.Frame(600);
        Assert.Equal(0f, scroll.Velocity);
        // 40 items of 100 less the viewport of 400 give 3600 as the furthest offset.
        Assert.InRange(scroll.Offset, released, 3600f);
    }

    [Fact]
    public void Holding_still_before_the_release_leaves_no_fling()
    {
        var (ui, scroll, _) = MakeList(40);

        ui.Press(new Vector2(300, 450));
        for (int y = 430; y >= 150; y -= 40) ui.MoveTo(new Vector2(300, y));
        // The finger rests for 30 frames while still down, which must use up the speed of the
        // moves before it.
        ui.Frame(30);
        ui.Release();
        float released = scroll.Offset;
        ui.Frame(30);

        Assert.Equal(released, scroll.Offset, 1);
    }

    [Fact]
    public void Only_items_inside_the_viewport_are_drawn()
    {
        var (ui, scroll, _) = MakeList(40);
        scroll.VerticalNormalizedPosition = 0.5f;
        ui.Layout();
        var sink = new RecordingSink();

        ui.Canvas.Draw(sink);

        // offset 1800: items 18..21 fill the 400-unit viewport
        Assert.Equal(new[] { "List", "Item18", "Item19", "Item20", "Item21" }, sink.Drawn);
        // The list is clipped once as a whole, not once per item.
        Assert.Equal(1, sink.Clips);
    }
}
