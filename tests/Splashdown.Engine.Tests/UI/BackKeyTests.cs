/*
 * Checks which button the Escape key presses when several carry a BackAction. A test builds its
 * screen in a UiTestWorld, makes candidates through Marked, sends the key through PressBack and
 * then reads the click counters. Together the cases pin the choice: the topmost marked button that
 * can be pressed wins, and a covering image stops the key even when it holds no such button.
 */
using System.Numerics;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

public class BackKeyTests
{
    private static Button Marked(UiTestWorld ui, string name, float x, float y, out Func<int> clicks, RectTransform? parent = null)
    {
        var button = ui.AddButton(name, x, y, 200, 100, out clicks, parent);
        button.SceneObject.AddComponent<BackAction>();
        return button;
    }

    /// <summary>Escape down for a frame and up the next: the button goes on the way up.</summary>
    private static void PressBack(UiTestWorld ui)
    {
        ui.Input.TapKey(Key.Escape);
        ui.Frame(2);
    }

    [Fact]
    public void The_back_key_presses_the_marked_button_drawn_last_and_only_on_the_key()
    {
        var ui = new UiTestWorld();
        Marked(ui, "Back", 0, 0, out var earlierClicks);
        // a panel made later, its button one level deeper than the first
        var panel = UiObjects.Create("Panel", ui.Root);
        panel.Stretch();
        Marked(ui, "Close", 500, 0, out var laterClicks, panel);
        ui.AddButton("Unmarked", 0, 400, 200, 100, out var unmarkedClicks);

        ui.Frame();
        Assert.Equal(0, laterClicks());

        PressBack(ui);

        Assert.Equal(1, laterClicks());
        Assert.Equal(0, earlierClicks());
        Assert.Equal(0, unmarkedClicks());
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_wins_over_one_made_later()
    {
        var ui = new UiTestWorld();
        // Low is made later, so creation order alone would favour it; 5 against 1 has to decide
        // instead.
        ui.Canvas.SortOrder = 5;
        Marked(ui, "High", 0, 0, out var highClicks);
        var other = UiObjects.CreateCanvas("Other", sortOrder: 1);
        SceneObject.Attach(other.SceneObject);
        Marked(ui, "Low", 500, 0, out var lowClicks, other.Rect);

        PressBack(ui);

        Assert.Equal(1, highClicks());
        Assert.Equal(0, lowClicks());
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("not interactable")]
    [InlineData("marker off")]
    public void A_marked_button_that_cannot_be_pressed_hands_the_key_to_the_next_one(string state)
    {
        var ui = new UiTestWorld();
        Marked(ui, "Below", 0, 0, out var belowClicks);
        var top = Marked(ui, "Top", 500, 0, out var topClicks);
        // The three states reach the same result by different routes: the object is off, the
        // button refuses presses, or only its BackAction is disabled while the button itself stays
        // usable.
        switch (state)
        {
            case "inactive": top.SceneObject.SetActive(false); break;
            case "not interactable": top.Interactable = false; break;
            case "marker off": top.GetComponent<BackAction>()!.Enabled = false; break;
        }

        PressBack(ui);

        Assert.Equal(0, topClicks());
        Assert.Equal(1, belowClicks());
    }

    [Fact]
    public void A_modal_dim_keeps_the_key_from_the_screen_below_until_its_own_back_button_exists()
    {
        var ui = new UiTestWorld();
        Marked(ui, "MenuBack", 0, 0, out var menuClicks);
        // The dim has no button of its own, yet stretched over the menu it has to swallow the key.
        var dim = UiObjects.Create<Image>("Dim", ui.Root);
        dim.Rect.Stretch();

        PressBack(ui);
        Assert.Equal(0, menuClicks());

        Marked(ui, "DialogClose", 400, 800, out var closeClicks, dim.Rect);
        PressBack(ui);
        Assert.Equal(1, closeClicks());
        Assert.Equal(0, menuClicks());

        // DialogClose is a child of the dim and goes away with it, which leaves MenuBack on top
        // again.
        dim.SceneObject.SetActive(false);
        PressBack(ui);
        Assert.Equal(1, menuClicks());
    }
}
