/*
 * Checks how keys, pad and stick move the focus between buttons and press the focused one. Small
 * builder methods lay out a typical screen, Keys plays a string of key names into it at one frame
 * per key, and FocusedName reads the result from the world's FocusNavigator. Every test starts
 * with nothing focused, so the first navigation key only picks a starting button and the later
 * ones move from there. Positions are measured from the top left, which makes the distances
 * between buttons part of each expectation.
 */
using System.Numerics;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

public class FocusNavigationTests
{
    /// <summary>Taps the keys one frame each: "Down Tab Shift+Tab PadRight ...".</summary>
    private static void Keys(UiTestWorld ui, string keys)
    {
        foreach (var word in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            bool shift = word.StartsWith("Shift+");
            // Shift is set anew for each word, so a plain key after a Shift+ one is tapped without
            // it.
            ui.Input.HoldKey(Key.Shift, shift);
            // The prefix is six characters long; what remains must be a Key name, or Enum.Parse
            // throws.
            ui.Input.TapKey(Enum.Parse<Key>(shift ? word[6..] : word));
            ui.Frame();
        }
        ui.Input.HoldKey(Key.Shift, false);
    }

    /// <summary>
    /// Null means that no button has the focus.
    /// </summary>
    private static string? FocusedName(UiTestWorld ui) => ui.World.Get<FocusNavigator>().Focused?.SceneObject.Name;

    /// <summary>The main menu's shape: a big start button in the middle and a bar of five tabs along the bottom.</summary>
    private static UiTestWorld TabBar()
    {
        var ui = new UiTestWorld();
        ui.AddButton("Start", 290, 860, 500, 200);
        // Tab2 runs from 432 to 648, so its centre at 540 lies right under that of Start (290 +
        // 250). That is why Down from Start lands on Tab2 and not on Tab0.
        for (int i = 0; i < 5; i++) ui.AddButton($"Tab{i}", i * 216, 1720, 216, 200);
        ui.Frame();
        return ui;
    }

    /// <summary>
    /// Arrows stop at the end of the bar, while Tab wraps: seven taps visit Start, Tab0 to Tab4 and
    /// then Start again. Shift+Tab without a focus begins at the last button.
    /// </summary>
    [Theory]
    [InlineData("Down", "Start")]
    [InlineData("Down Down", "Tab2")]
    [InlineData("Down Down Right Right", "Tab4")]
    [InlineData("Down Down Right Right Right", "Tab4")]
    [InlineData("Down Down Left Up", "Start")]
    [InlineData("PadDown PadDown PadLeft", "Tab1")]
    [InlineData("Tab Tab", "Tab0")]
    [InlineData("Tab Tab Tab Tab Tab Tab Tab", "Start")]
    [InlineData("Shift+Tab", "Tab4")]
    public void Tab_bar_order(string keys, string focused)
    {
        var ui = TabBar();
        Keys(ui, keys);
        Assert.Equal(focused, FocusedName(ui));
    }

    /// <summary>A 3×3 grid of cards, C0 top left to C8 bottom right.</summary>
    private static UiTestWorld Grid()
    {
        var ui = new UiTestWorld();
        // Column is i % 3 and row is i / 3, with cards 320 apart. C4 lands at (380, 820) with its
        // centre at (530, 970), close to the middle of the screen.
        for (int i = 0; i < 9; i++) ui.AddButton($"C{i}", 60 + i % 3 * 320, 500 + i / 3 * 320, 300, 300);
        ui.Frame();
        return ui;
    }

    /// <summary>
    /// A first Down picks the middle card C4, but a first Tab picks C0. Ten Tabs therefore go
    /// through all nine cards and wrap to C0.
    /// </summary>
    [Theory]
    [InlineData("Down", "C4")]
    [InlineData("Down Right", "C5")]
    [InlineData("Down Down", "C7")]
    [InlineData("Down Up Up Up", "C1")]
    [InlineData("Down Right Down Left", "C7")]
    [InlineData("Down Left Left", "C3")]
    [InlineData("Tab Tab Tab Tab", "C3")]
    [InlineData("Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab", "C0")]
    [InlineData("Shift+Tab Shift+Tab", "C7")]
    public void Grid_order(string keys, string focused)
    {
        var ui = Grid();
        Keys(ui, keys);
        Assert.Equal(focused, FocusedName(ui));
    }

    /// <summary>A modal offer over a menu: its dim covers the menu's button; main action, a quiet decline under it, a close corner.</summary>
    private static UiTestWorld Dialog()
    {
        var ui = new UiTestWorld();
        ui.AddButton("MenuButton", 100, 100, 300, 150);
        var dim = UiObjects.Create<Image>("Dim", ui.Root);
        // The dim is made after MenuButton and stretched over the whole screen, so the button
        // below it must drop out of navigation.
        dim.Rect.Stretch();
        ui.AddButton("Close", 880, 520, 100, 100, dim.Rect);
        ui.AddButton("Revive", 240, 900, 600, 150, dim.Rect);
        ui.AddButton("NoThanks", 340, 1100, 400, 100, dim.Rect);
        ui.Frame();
        return ui;
    }

    /// <summary>
    /// Close lies up and to the right of Revive, with centres at x 930 and 540, yet Up has to reach
    /// it and Left has to lead back. Four Tabs go Close, Revive, NoThanks, Close, which shows that
    /// the wrap skips MenuButton.
    /// </summary>
    [Theory]
    [InlineData("Down", "Revive")]
    [InlineData("Down Down", "NoThanks")]
    [InlineData("Down Down Down", "NoThanks")]
    [InlineData("Down Down Up", "Revive")]
    [InlineData("Down Up", "Close")]
    [InlineData("Down Up Right Up", "Close")]
    [InlineData("Down Up Left", "Revive")]
    [InlineData("Tab Tab Tab Tab", "Close")]
    public void Dialog_order_never_leaves_the_dialog(string keys, string focused)
    {
        var ui = Dialog();
        Keys(ui, keys);
        Assert.Equal(focused, FocusedName(ui));
    }

    [Fact]
    public void Press_keys_click_the_focus_and_a_pointer_press_hides_it()
    {
        var ui = new UiTestWorld();
        ui.AddButton("Left", 100, 900, 300, 150, out var left);
        ui.AddButton("Right", 680, 900, 300, 150, out var right);
        ui.Frame();

        // Without a focus Enter clicks nothing and does not pick a button either.
        Keys(ui, "Enter");
        Assert.Null(FocusedName(ui));
        Assert.Equal(0, left() + right());

        Keys(ui, "Tab Enter Right Space PadA");
        Assert.Equal(1, left());
        Assert.Equal(2, right());

        // The point lies on neither button, so the focus goes away through the press alone and no
        // click is added.
        ui.Click(new Vector2(20, 20));
        Assert.Null(FocusedName(ui));
        Keys(ui, "Enter");
        Assert.Equal(2, right());
    }

    [Fact]
    public void A_screen_closing_under_the_focus_hands_it_to_the_next_screen()
    {
        var ui = new UiTestWorld();
        ui.AddButton("MenuButton", 390, 900, 300, 150, out var menu);
        var panel = UiObjects.Create<Image>("Panel", ui.Root);
        panel.Rect.Stretch();
        // Close has the same place as MenuButton, which is covered until the panel goes inactive.
        var close = ui.AddButton("Close", 390, 900, 300, 150, panel.Rect);
        close.OnClick.AddListener(() => panel.SceneObject.SetActive(false));
        ui.Frame();

        Keys(ui, "Down");
        Assert.Equal("Close", FocusedName(ui));
        Keys(ui, "Enter");
        // The panel closes in the frame that handles Enter; one more frame lets the navigator find
        // the next button.
        ui.Frame();
        Assert.Equal("MenuButton", FocusedName(ui));
        Keys(ui, "Space");
        Assert.Equal(1, menu());
    }

    [Fact]
    public void Steering_keeps_the_arrows_from_the_menu()
    {
        var ui = TabBar();
        Keys(ui, "Down");
        var navigator = ui.World.Get<FocusNavigator>();
        for (int i = 0; i < 3; i++)
        {
            // The hold is renewed before each key because it lasts only a short while. It also
            // clears the focus that Down had set.
            navigator.HoldForSteering();
            Keys(ui, "Right");
            Assert.Null(navigator.Focused);
        }
        // Two frames without a renewal let the hold run out, and Down then starts afresh at Start.
        ui.Frame(2);
        Keys(ui, "Down");
        Assert.Equal("Start", FocusedName(ui));
    }

    [Fact]
    public void A_stick_push_steps_once_and_a_list_scrolls_to_the_focus()
    {
        var ui = new UiTestWorld();
        var frame = UiObjects.Create<Image>("List", ui.Root);
        frame.Rect.Place(new Vector2(0f, 1f), new Vector2(600f, 400f), new Vector2(240f, -760f));
        var scroll = frame.SceneObject.AddComponent<ScrollView>();
        var viewport = UiObjects.Create("Viewport", frame.Rect);
        viewport.Stretch();
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiObjects.Create("Content", viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.ConstraintCount = 1;
        grid.CellSize = new Vector2(600f, 100f);
        grid.FitHeightToRows = true;
        for (int i = 0; i < 8; i++) ui.AddButton($"Item{i}", 0, 0, 10, 10, content);
        scroll.Viewport = viewport;
        scroll.Content = content;
        ui.Frame();

        Keys(ui, "Tab");
        Assert.Equal("Item0", FocusedName(ui));
        ui.Input.StickY = 0.9f;
        // The stick stays pushed for ten frames and still counts as one step, from Item0 to Item1.
        ui.Frame(10);
        ui.Input.StickY = 0f;
        ui.Frame();
        Assert.Equal("Item1", FocusedName(ui));

        Keys(ui, "Down Down Down Down Down");
        Assert.Equal("Item6", FocusedName(ui));
        // Item6 covers 600 to 700 in the content, so the 400-unit viewport must scroll to 700 -
        // 400 = 300 to show its lower edge.
        Assert.Equal(300f, scroll.Offset, 1);
        ui.Layout();
        var focused = ui.World.Get<FocusNavigator>().Focused!;
        var view = viewport.ScreenBounds;
        Assert.True(focused.Rect.ScreenBounds.Y + focused.Rect.ScreenBounds.Height <= view.Y + view.Height + 0.5f);
    }

    [Fact]
    public void Pad_start_presses_its_shortcut_button_and_pad_b_goes_back_but_not_through_a_dialog()
    {
        var ui = new UiTestWorld();
        var gear = ui.AddButton("Gear", 900, 60, 120, 120, out var gearClicks);
        gear.SceneObject.AddComponent(new KeyShortcut { Key = Key.PadStart });
        ui.AddButton("Back", 60, 60, 120, 120, out var backClicks).SceneObject.AddComponent<BackAction>();
        ui.Frame();

        Keys(ui, "PadStart PadB");
        Assert.Equal((1, 1), (gearClicks(), backClicks()));

        // The dim covers both buttons, so neither key may reach them and the counts stay at one.
        var dim = UiObjects.Create<Image>("Dim", ui.Root);
        dim.Rect.Stretch();
        ui.Frame();
        Keys(ui, "PadStart PadB");
        Assert.Equal((1, 1), (gearClicks(), backClicks()));
    }
}
