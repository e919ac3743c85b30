/*
 * Checks which button receives a pointer press and when that becomes a click. AddButton places a
 * button by its top left corner and can hand back a function that reads its click count, which the
 * tests compare after driving the pointer. Click, Press, MoveTo and Release on the UiTestWorld
 * play the gesture, while calls on its Input change the pointer without running a frame of their
 * own. Buttons made later lie above earlier ones unless a canvas sort order says otherwise.
 */
using System.Numerics;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

public class PointerRoutingTests
{
    [Fact]
    public void The_topmost_of_overlapping_buttons_takes_the_click()
    {
        var ui = new UiTestWorld();
        var below = ui.AddButton("Below", 100, 100, 300, 200, out var belowClicks);
        ui.AddButton("Above", 200, 150, 300, 200, out var aboveClicks);

        // Below spans 100 to 400 by 100 to 300 and Above 200 to 500 by 150 to 350, so this point
        // is in both.
        ui.Click(new Vector2(250, 200));
        ui.Click(new Vector2(150, 120)); // only the lower button is there

        Assert.Equal(1, aboveClicks());
        Assert.Equal(1, belowClicks());
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_above_one_made_later()
    {
        var ui = new UiTestWorld();
        ui.Canvas.SortOrder = 5;
        ui.AddButton("High", 0, 0, 500, 500, out var highClicks);
        // The second canvas is made later but has sort order 1 against 5, so creation order and
        // sort order disagree and only the latter may decide.
        var other = UiObjects.CreateCanvas("Other", sortOrder: 1);
        SceneObject.Attach(other.SceneObject);
        ui.AddButton("Low", 0, 0, 500, 500, out var lowClicks, other.Rect);

        ui.Click(new Vector2(250, 250));

        Assert.Equal(1, highClicks());
        Assert.Equal(0, lowClicks());
    }

    [Fact]
    public void A_disabled_button_ignores_the_click_and_still_covers_what_is_below()
    {
        var ui = new UiTestWorld();
        ui.AddButton("Below", 100, 100, 300, 200, out var belowClicks);
        var disabled = ui.AddButton("Disabled", 100, 100, 300, 200, out var disabledClicks);
        // The button stays visible and on top; it only stops reacting, so the click must not fall
        // through to Below.
        disabled.Interactable = false;

        ui.Click(new Vector2(200, 200));

        Assert.Equal(0, disabledClicks());
        Assert.Equal(0, belowClicks());

        // The same click now counts, which shows that the Interactable flag alone had held it
        // back.
        disabled.Interactable = true;
        ui.Click(new Vector2(200, 200));
        Assert.Equal(1, disabledClicks());
    }

    [Theory]
    [InlineData(false, true, 1, 0)]  // a group that lets the pointer through: the button below gets it
    [InlineData(true, true, 0, 1)]   // a blocking, usable group: its own button gets it
    [InlineData(true, false, 0, 0)]  // a blocking group that is not interactable: nobody clicks
    public void A_transparency_group_decides_whether_its_subtree_catches_and_uses_the_pointer(bool blocks, bool interactable, int belowExpected, int insideExpected)
    {
        var ui = new UiTestWorld();
        ui.AddButton("Below", 100, 100, 300, 200, out var belowClicks);
        var groupRect = UiObjects.Create("Group", ui.Root);
        // The group fills the screen and is made after Below, so Inside lies exactly over it and
        // one point tests both.
        groupRect.Stretch();
        var group = groupRect.SceneObject.AddComponent<TransparencyGroup>();
        group.BlocksPointer = blocks;
        group.Interactable = interactable;
        ui.AddButton("Inside", 100, 100, 300, 200, out var insideClicks, groupRect);

        ui.Click(new Vector2(200, 200));

        Assert.Equal(belowExpected, belowClicks());
        Assert.Equal(insideExpected, insideClicks());
    }

    [Theory]
    [InlineData("A", "A", 1, 0)]
    [InlineData("A", "B", 0, 0)]
    [InlineData("B", "A", 0, 0)]
    [InlineData("empty", "A", 0, 0)]
    public void A_click_needs_the_press_and_the_release_on_the_same_button(string pressOn, string releaseOn, int aExpected, int bExpected)
    {
        var ui = new UiTestWorld();
        var a = ui.AddButton("A", 100, 100, 200, 100, out var aClicks);
        var b = ui.AddButton("B", 600, 100, 200, 100, out var bClicks);
        // Any name other than A or B, such as "empty", gives a point that no button covers.
        Vector2 Spot(string name) => name switch { "A" => ui.CenterOf(a.Rect), "B" => ui.CenterOf(b.Rect), _ => new Vector2(500, 1500) };

        // a slow hand: the pointer jumps between buttons one small step at a time would start a drag, so jump at once
        ui.Press(Spot(pressOn));
        ui.Input.MoveTo(Spot(releaseOn).X, Spot(releaseOn).Y);
        ui.Release();

        Assert.Equal(aExpected, aClicks());
        Assert.Equal(bExpected, bClicks());
    }

    [Fact]
    public void Leaving_the_button_and_coming_back_before_the_release_still_clicks()
    {
        var ui = new UiTestWorld();
        var a = ui.AddButton("A", 100, 100, 200, 100, out var clicks);
        var centre = ui.CenterOf(a.Rect);

        ui.Press(centre);
        // Leaving the button does not end the press; what counts is that the pointer is back on A
        // when it is released.
        ui.MoveTo(new Vector2(900, 900));
        ui.MoveTo(centre);
        ui.Release();

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Press_and_release_within_one_frame_clicks_once()
    {
        var ui = new UiTestWorld();
        var a = ui.AddButton("A", 100, 100, 200, 100, out var clicks);
        var centre = ui.CenterOf(a.Rect);

        // Both changes reach the input before a frame runs, so that single frame has to handle a
        // press and its release together.
        ui.Input.Press(centre.X, centre.Y);
        ui.Input.Release();
        ui.Frame(2);

        Assert.Equal(1, clicks());
        // The release must also free the pointer, or it would stay captured after a tap this
        // short.
        Assert.False(ui.Ui.PointerCaptured);
    }

    [Fact]
    public void Listeners_removed_while_the_click_fires_are_gone_from_the_next_click()
    {
        var ui = new UiTestWorld();
        var button = ui.AddButton("A", 100, 100, 200, 100);
        int first = 0, second = 0;
        // The delegate is kept in a variable because RemoveListener has to be given the same one
        // that was added; a second, identical lambda would not be equal to it.
        Action secondListener = () => second++;
        // During the first click the second listener still runs although it has just been removed,
        // hence one call in total. The second click removes it again when it is already gone,
        // which must do no harm.
        button.OnClick.AddListener(() => { first++; button.OnClick.RemoveListener(secondListener); });
        button.OnClick.AddListener(secondListener);
        var centre = ui.CenterOf(button.Rect);

        ui.Click(centre);
        ui.Click(centre);

        Assert.Equal(2, first);
        Assert.Equal(1, second);
    }

    [Fact]
    public void Pressed_button_shows_its_state_and_a_press_on_a_graphic_captures_the_pointer()
    {
        var ui = new UiTestWorld();
        var button = ui.AddButton("A", 100, 100, 200, 100);
        var centre = ui.CenterOf(button.Rect);

        ui.Press(centre);
        Assert.True(button.IsPressed);
        Assert.True(ui.Ui.PointerCaptured);
        // The button does not draw the state itself: it sets a tint on its target graphic, which
        // goes back to NormalTint on release.
        Assert.Equal(button.PressedTint, button.TargetGraphic!.StateTint);

        ui.Release();
        Assert.False(button.IsPressed);
        Assert.Equal(button.NormalTint, button.TargetGraphic!.StateTint);

        // Nothing is drawn at this point, so the press captures nothing.
        ui.Press(new Vector2(900, 1800));
        Assert.False(ui.Ui.PointerCaptured);
    }

    [Fact]
    public void A_button_destroyed_while_pressed_is_not_clicked()
    {
        var ui = new UiTestWorld();
        var button = ui.AddButton("A", 100, 100, 200, 100, out var clicks);
        var centre = ui.CenterOf(button.Rect);

        ui.Press(centre);
        SceneObject.Destroy(button.SceneObject);
        // A frame runs between the destruction and the release, so the release finds the pressed
        // button already gone.
        ui.Frame();
        ui.Release();

        Assert.Equal(0, clicks());
    }
}
