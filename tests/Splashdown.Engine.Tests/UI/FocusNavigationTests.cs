/*
 * Checks how keys, pad and stick move the focus between buttons, and which button a press reaches.
 * The helpers TabBar, Grid, Dialog and SkinsPage build screens and run one frame, so the buttons
 * are laid out before the first key. Keys then plays a string of key names, and FocusedName reads
 * the result from the world's FocusNavigator. Nothing is focused at first, so the first key of a
 * row only brings the focus up and later keys move it. Presses act when the key is released, which
 * is why the number and order of frames matter here.
 */
using System.Numerics;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

public class FocusNavigationTests
{
    /// <summary>Taps the keys one frame each, "Down Tab Shift+Tab PadRight ...", and lets the last one up.</summary>
    private static void Keys(UiTestWorld ui, string keys)
    {
        // Each word gets one frame, so a key comes up in the same frame in which the next one goes
        // down.
        foreach (var word in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            bool shift = word.StartsWith("Shift+");
            // Shift is set again for each word, so a plain Tab after a Shift+Tab goes forward.
            ui.Input.HoldKey(Key.Shift, shift);
            // "Shift+" is six characters long, so word[6..] turns "Shift+Tab" into "Tab". The rest
            // must be the exact name of a Key member, as Enum.Parse throws on anything else.
            ui.Input.TapKey(Enum.Parse<Key>(shift ? word[6..] : word));
            ui.Frame();
        }
        // This last frame is needed: a closing Enter clicks only once it is up, so without it the
        // callers would read counts and focus too early.
        ui.Input.HoldKey(Key.Shift, false);
        ui.Frame();
    }

    /// <summary>
    /// Gives null while no button has the focus, which the tests use to see that it is hidden.
    /// </summary>
    private static string? FocusedName(UiTestWorld ui) => ui.World.Get<FocusNavigator>().Focused?.SceneObject.Name;

    /// <summary>The main menu's shape: a big start button in the middle and a bar of five tabs along the bottom.</summary>
    private static UiTestWorld TabBar()
    {
        var ui = new UiTestWorld();
        ui.AddButton("Start", 290, 860, 500, 200);
        // Five tabs of 216 fill the 1080 width. Tab2 spans 432 to 648, so its centre at 540 is
        // also Start's (290 + 250), and Down from Start lands there.
        for (int i = 0; i < 5; i++) ui.AddButton($"Tab{i}", i * 216, 1720, 216, 200);
        ui.Frame();
        return ui;
    }

    /// <summary>
    /// Arrows stop at the ends: Start, Tab2, Tab3, Tab4, and a further Right stays on Tab4. Tab
    /// goes round: Start, Tab0 to Tab4 are six steps and the seventh is Start again. Shift+Tab as
    /// the first key begins at the far end.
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
        // Integer division gives the row and the remainder the column: C5 is row 1, column 2, at
        // (700, 820). Cards are 300 wide on a step of 320, which leaves gaps of 20.
        for (int i = 0; i < 9; i++) ui.AddButton($"C{i}", 60 + i % 3 * 320, 500 + i / 3 * 320, 300, 300);
        ui.Frame();
        return ui;
    }

    /// <summary>
    /// A first arrow lands on the middle card C4, while a first Tab lands on C0 and a first
    /// Shift+Tab on C8. So four Tabs end on C3 and ten go past C8 back to C0. Arrows hold at the
    /// edge: C4, C1, then two more Ups change nothing.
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
        // The dim is a plain image; the three dialog buttons are its children, while MenuButton
        // lies beneath it and must not be reached.
        var dim = UiObjects.Create<Image>("Dim", ui.Root);
        dim.Rect.Stretch();
        ui.AddButton("Close", 880, 520, 100, 100, dim.Rect);
        ui.AddButton("Revive", 240, 900, 600, 150, dim.Rect);
        ui.AddButton("NoThanks", 340, 1100, 400, 100, dim.Rect);
        ui.Frame();
        return ui;
    }

    /// <summary>
    /// Close sits up and to the right of Revive, so Up reaches it on a slant and Left from it comes
    /// back to Revive. Where nothing lies in the arrow's direction the focus stays, as with Right
    /// and Up on Close. Tab circles through Close, Revive and NoThanks only, so the fourth Tab is
    /// on Close again.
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

        // the first Enter shows the focus and presses what it lands on
        Keys(ui, "Enter");
        Assert.Equal("Left", FocusedName(ui));
        Assert.Equal((1, 0), (left(), right()));

        // Space and PadA each click Right, then Enter clicks Left. The Left arrow goes down in the
        // frame in which PadA comes up, and that click must still count for Right.
        Keys(ui, "Right Space PadA Left Enter");
        Assert.Equal((2, 2), (left(), right()));

        // The point (20, 20) lies outside both buttons, so the click changes no count and only
        // hides the focus. The Right that follows brings it back on Left without moving on.
        ui.Click(new Vector2(20, 20));
        Assert.Null(FocusedName(ui));
        Keys(ui, "Right");
        Assert.Equal("Left", FocusedName(ui));
        Assert.Equal((2, 2), (left(), right()));
    }

    [Fact]
    public void A_screen_starts_on_its_main_button_and_a_dialog_gives_the_focus_back_to_its_opener()
    {
        var ui = new UiTestWorld();
        ui.AddButton("Gear", 900, 60, 120, 120);
        var play = ui.AddButton("Play", 290, 1400, 500, 200);
        // Shop lies in the middle of the screen and would be the likely first stop; FocusStart
        // makes it Play instead.
        play.SceneObject.AddComponent<FocusStart>();
        var shop = ui.AddButton("Shop", 290, 860, 500, 200);
        var dim = UiObjects.Create<Image>("Dialog", ui.Root);
        dim.Rect.Stretch();
        ui.AddButton("Buy", 290, 700, 500, 200, dim.Rect).SceneObject.AddComponent<FocusStart>();
        ui.AddButton("Close", 290, 1100, 500, 200, dim.Rect).OnClick.AddListener(() => dim.SceneObject.SetActive(false));
        // The dialog has to be off before the first frame, or it would cover the menu when the
        // focus is first chosen.
        dim.SceneObject.SetActive(false);
        shop.OnClick.AddListener(() => dim.SceneObject.SetActive(true));
        ui.Frame();

        Keys(ui, "Down");
        Assert.Equal("Play", FocusedName(ui));
        Keys(ui, "Up Enter");
        Assert.Equal("Buy", FocusedName(ui));
        // Down goes from Buy to Close, and Enter there switches the dialog off. The focus returns
        // to Shop, which opened it, and not to Play, although Play carries the FocusStart.
        Keys(ui, "Down Enter");
        Assert.Equal("Shop", FocusedName(ui));
    }

    /// <summary>
    /// Screen A's button opens screen B, whose buttons lie where A's was; B may also open by itself while a key is
    /// held (a timer, a reply). Each row: how the keys go, then how often A's and B's buttons were pressed.
    /// </summary>
    [Theory]
    [InlineData("Enter held 30 frames", 1, 0)]
    [InlineData("Enter held with repeats", 1, 0)]
    [InlineData("Space then Enter while Space is held", 1, 0)]
    [InlineData("PadA tapped twice", 1, 1)]
    [InlineData("Enter down, B opens, Enter up", 0, 0)]
    [InlineData("Enter down, B opens, Enter up, Enter again", 0, 1)]
    [InlineData("Escape held 30 frames", 1, 0)]
    [InlineData("Escape down, B opens, Escape up", 0, 0)]
    [InlineData("Mouse down, B opens, mouse up", 0, 0)]
    [InlineData("Click", 1, 0)]
    public void No_press_reaches_the_next_screen(string keys, int pressesOnA, int pressesOnB)
    {
        var ui = new UiTestWorld();
        var a = ui.AddButton("A", 290, 860, 500, 200, out var aClicks);
        a.SceneObject.AddComponent<FocusStart>();
        a.SceneObject.AddComponent<BackAction>();
        var screenB = UiObjects.Create<Image>("B", ui.Root);
        screenB.Rect.Stretch();
        // BMain has exactly A's rectangle, and both carry FocusStart and BackAction. A press that
        // leaked through by key, back key or pointer would therefore hit it and show up in
        // bClicks.
        var b = ui.AddButton("BMain", 290, 860, 500, 200, out var bClicks, screenB.Rect);
        b.SceneObject.AddComponent<FocusStart>();
        b.SceneObject.AddComponent<BackAction>();
        screenB.SceneObject.SetActive(false);
        a.OnClick.AddListener(() => screenB.SceneObject.SetActive(true));
        var centre = ui.CenterOf(a.Rect);
        ui.Frame();

        void Hold(Key key, int frames, bool repeat = false)
        {
            // HoldKey keeps the key down across the frames, while TapKey reports it as newly
            // pressed. That happens on the first frame only, or on each frame with repeat, as a
            // keyboard's auto-repeat does.
            ui.Input.HoldKey(key, true);
            for (int i = 0; i < frames; i++)
            {
                if (i == 0 || repeat) ui.Input.TapKey(key);
                ui.Frame();
            }
        }
        void Up(Key key) { ui.Input.HoldKey(key, false); ui.Frame(); }
        // Opens B without a click on A, so A's count stays at zero in the rows where B appears by
        // itself.
        void OpenB() { screenB.SceneObject.SetActive(true); ui.Frame(); }

        // A case label must equal its row's text exactly, since unmatched text plays no keys and
        // leaves the counts at (0, 0).
        switch (keys)
        {
            case "Enter held 30 frames": Hold(Key.Enter, 30); Up(Key.Enter); ui.Frame(30); break;
            case "Enter held with repeats": Hold(Key.Enter, 30, repeat: true); Up(Key.Enter); break;
            // Space comes up first, which clicks A and opens B. Enter went down while A was
            // showing, so its later release must not press BMain.
            case "Space then Enter while Space is held": Hold(Key.Space, 3); Hold(Key.Enter, 3); Up(Key.Space); Up(Key.Enter); break;
            case "PadA tapped twice": Hold(Key.PadA, 2); Up(Key.PadA); Hold(Key.PadA, 2); Up(Key.PadA); break;
            case "Enter down, B opens, Enter up": Hold(Key.Enter, 2); OpenB(); Up(Key.Enter); break;
            // The first release counts for neither screen, as the key went down on A and came up
            // over B. Only the second press, down and up on B, gives (0, 1).
            case "Enter down, B opens, Enter up, Enter again": Hold(Key.Enter, 2); OpenB(); Up(Key.Enter); Hold(Key.Enter, 2); Up(Key.Enter); break;
            case "Escape held 30 frames": Hold(Key.Escape, 30); Up(Key.Escape); break;
            case "Escape down, B opens, Escape up": Hold(Key.Escape, 2); OpenB(); Up(Key.Escape); break;
            case "Mouse down, B opens, mouse up": ui.Press(centre); OpenB(); ui.Release(); break;
            case "Click": ui.Click(centre); ui.Frame(5); break;
        }
        // Spare frames, so that a press arriving late would still be counted.
        ui.Frame(3);

        Assert.Equal((pressesOnA, pressesOnB), (aClicks(), bClicks()));
    }

    [Fact]
    public void A_screen_closing_under_the_focus_hands_it_to_the_next_screen()
    {
        var ui = new UiTestWorld();
        ui.AddButton("MenuButton", 390, 900, 300, 150, out var menu);
        var panel = UiObjects.Create<Image>("Panel", ui.Root);
        panel.Rect.Stretch();
        // Close covers the same place as MenuButton, so the Enter that closes the panel could fall
        // through to it. The final count of exactly 1, from Space alone, shows that it does not.
        var close = ui.AddButton("Close", 390, 900, 300, 150, panel.Rect);
        close.OnClick.AddListener(() => panel.SceneObject.SetActive(false));
        ui.Frame();

        Keys(ui, "Down");
        Assert.Equal("Close", FocusedName(ui));
        Keys(ui, "Enter");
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
        // Standing aside drops the focus Start already had, and the arrows do not bring it back.
        // Once the flag is cleared, Down shows Start again instead of stepping on to Tab2.
        navigator.StandsAside = true;
        for (int i = 0; i < 3; i++)
        {
            Keys(ui, "Right");
            Assert.Null(navigator.Focused);
        }
        navigator.StandsAside = false;
        Keys(ui, "Down");
        Assert.Equal("Start", FocusedName(ui));
    }

    [Fact]
    public void A_stick_push_steps_once_and_a_list_scrolls_to_the_focus()
    {
        var ui = new UiTestWorld();
        var content = ui.AddScrollGrid(240f, 760f, new Vector2(600f, 400f), 1, new Vector2(600f, 100f), Vector2.Zero, out var scroll);
        var viewport = scroll.Viewport!;
        // The size of 10 by 10 does not matter, as the scroll grid gives its items cells of 600 by
        // 100.
        for (int i = 0; i < 8; i++) ui.AddButton($"Item{i}", 0, 0, 10, 10, content);
        ui.Frame();

        Keys(ui, "Tab");
        Assert.Equal("Item0", FocusedName(ui));
        ui.Input.StickY = 0.9f;
        // Ten frames of a steady push must count as one step, from Item0 to Item1.
        ui.Frame(10);
        ui.Input.StickY = 0f;
        ui.Frame();
        Assert.Equal("Item1", FocusedName(ui));

        Keys(ui, "Down Down Down Down Down");
        Assert.Equal("Item6", FocusedName(ui));
        // Item6 ends at 700 in the content and the viewport is 400 high, so the list scrolls by
        // just 300 to show it whole.
        Assert.Equal(300f, scroll.Offset, 1);
        ui.Layout();
        var focused = ui.World.Get<FocusNavigator>().Focused!;
        var view = viewport.ScreenBounds;
        // Screen y grows downwards, so y plus height is the lower edge; half a pixel is allowed
        // for rounding.
        Assert.True(focused.Rect.ScreenBounds.Y + focused.Rect.ScreenBounds.Height <= view.Y + view.Height + 0.5f);
    }

    /// <summary>
    /// The skins page's shape: three kind tabs, under them a scroll list holding a 3-column grid of 12 cards (rows 3
    /// and 4 scrolled out of view), and the menu's tab bar right under the list. Cards are G0..G11, row by row.
    /// </summary>
    private static UiTestWorld SkinsPage()
    {
        var ui = new UiTestWorld();
        for (int i = 0; i < 3; i++) ui.AddButton($"Kind{i}", 60 + i * 330, 300, 300, 100);
        // Rows repeat every 340 (300 plus a gap of 40), so two rows fill the 640 viewport exactly.
        // Row 3 would start at 450 + 680 = 1130, on top of the tab bar at 1110. Going by position
        // alone, Down from row 2 could therefore leave the list too early.
        var content = ui.AddScrollGrid(60f, 450f, new Vector2(960f, 640f), 3, new Vector2(300f, 300f), new Vector2(30f, 40f), out _);
        for (int i = 0; i < 12; i++) ui.AddButton($"G{i}", 0, 0, 10, 10, content);
        for (int i = 0; i < 5; i++) ui.AddButton($"Tab{i}", i * 216, 1110, 216, 200);
        ui.Frame();
        return ui;
    }

    /// <summary>
    /// Four Tabs pass the three kinds and reach G0. Down then walks G3, G6 and G9 before it leaves
    /// for Tab0, while Left and Right stay within their row. Tab takes the areas in turn: 3 kinds
    /// and 12 cards make G11 the fifteenth stop and Tab0 the sixteenth.
    /// </summary>
    [Theory]
    [InlineData("Tab Tab Tab Tab Down", "G3")]
    [InlineData("Tab Tab Tab Tab Down Down Down", "G9")]
    [InlineData("Tab Tab Tab Tab Down Down Down Down", "Tab0")]
    [InlineData("Tab Tab Tab Tab Right Right Right", "G2")]
    [InlineData("Tab Tab Tab Tab Down Left", "G3")]
    [InlineData("Tab Tab Tab Tab Down Up Up", "Kind0")]
    [InlineData("Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab", "G11")]
    [InlineData("Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab Tab", "Tab0")]
    [InlineData("Shift+Tab Shift+Tab Shift+Tab Shift+Tab Shift+Tab Shift+Tab", "G11")]
    public void Arrows_walk_a_grid_row_by_row_before_leaving_it_and_tab_goes_area_by_area(string keys, string focused)
    {
        var ui = SkinsPage();
        Keys(ui, keys);
        Assert.Equal(focused, FocusedName(ui));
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

        var dim = UiObjects.Create<Image>("Dim", ui.Root);
        dim.Rect.Stretch();
        ui.Frame();
        // The dim has no buttons, yet it blocks the shortcut and the back key alike, so both
        // counts stay at 1.
        Keys(ui, "PadStart PadB");
        Assert.Equal((1, 1), (gearClicks(), backClicks()));
    }
}
