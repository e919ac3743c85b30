/*
 * Starts the game's entrance scene in a TestWorld and works on the MainState it reaches: the free
 * card pack, the tab bar, the shop and the return from a race. Start stores the first-pack flag if
 * asked, loads the scene and runs the frames the menu needs to appear. Bar and Shown then read the
 * panels from the state's uIManager. Tests act by invoking the buttons' OnClick or by scripted
 * keys, and most pass a stored flag of 1 or hide the pack when it would be in the way.
 */
using System.Numerics;
using Splashdown.Content;
using Splashdown.Content.Resources;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Storage;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.stages;

/// <summary>The main stage driven from the real first scene and content, headless.</summary>
public sealed class MainStateTests : IDisposable
{
    private readonly TestWorld _test = new();

    public MainStateTests()
    {
        // A static field outlives a test's world, so it is put back here to keep one test from
        // colouring the next.
        MainBarPanel.csh = false;
        ContentCatalog.RegisterAll(_test.World);
    }

    public void Dispose() => _test.Dispose();

    private MainState Start(int? storedFirstPackFlag = null)
    {
        // Written before the scene loads, because the main stage decides about the free pack on
        // its first entry. Null leaves the key absent, as on a new installation.
        if (storedFirstPackFlag is int flag) StoredPrefs.SetInt(MainState.FirstCardPackKey, flag);
        SceneManager.LoadScene(FieldCommand.Scene_GameEntrance);
        _test.Frames(6);
        return GameManager.Instance.StageManager!.GetStage<MainState>()!;
    }

    private static MainBarPanel Bar(MainState state) => (MainBarPanel)state.uIManager!.GetUI(UIType.MainBar)!;

    private static bool Shown(MainState state, UIType type) => state.uIManager!.GetUI(type)!.SceneObject.ActiveSelf;

    /// <summary>
    /// An absent flag and a stored 0 both mean the pack is still owed. Whatever it was before, the
    /// flag has to be 1 afterwards, and the bar and start page come up in each case.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_red_pack_is_given_on_the_first_menu_of_an_installation_only(int? stored, bool opened)
    {
        var state = Start(stored);

        Assert.Equal(opened, state.cardPackPanel != null && state.cardPackPanel.SceneObject.ActiveSelf);
        // Checked also where the flag was already 1, so a menu that withholds the pack must not
        // reset it.
        Assert.Equal(1, StoredPrefs.GetInt(MainState.FirstCardPackKey));
        Assert.True(Shown(state, UIType.MainBar));
        Assert.True(Shown(state, UIType.MainPanel));
    }

    [Fact]
    public void A_free_pack_that_cannot_be_shown_is_kept_for_a_later_menu()
    {
        // Replaces the pack's template with an object that carries no panel component. The
        // resource table is registered again afterwards so that it is built with the replacement.
        _test.World.Templates.Register(nameof(UIType.CardPackPanel), () => new SceneObject("NotAPanel"));
        ResourceTable.Register(_test.World);

        var state = Start();

        Assert.Null(state.cardPackPanel);
        // A flag still at 0 is one of the cases above that open the pack, so the player gets it on
        // a later menu.
        Assert.Equal(0, StoredPrefs.GetInt(MainState.FirstCardPackKey));
    }

    // The collection tab moves the bar on (to the skin panel) without switching pages, so the page on screen is
    // not always the one the bar names as previous: whatever was up, exactly the chosen page is shown, and the
    // collection tab's own card stands alone.
    [Theory]
    [InlineData("collection", UIType.None)]
    [InlineData("shop collection", UIType.None)]
    [InlineData("shop", UIType.ShopPanel)]
    [InlineData("shop skin", UIType.SkinPanel)]
    [InlineData("collection shop", UIType.ShopPanel)]
    [InlineData("skin collection shop", UIType.ShopPanel)]
    [InlineData("shop collection start", UIType.MainPanel)]
    public void After_a_run_of_tabs_from_the_start_page_only_the_last_chosen_page_is_up(string tabs, UIType expected)
    {
        var state = Start(storedFirstPackFlag: 1);
        var bar = Bar(state);
        Assert.True(Shown(state, UIType.MainPanel));

        // The clicks follow one another without a frame between them, so each tab has to finish
        // its switch inside its own click. The word "start" is handled by the default arm.
        foreach (var tab in tabs.Split(' '))
        {
            var button = tab switch
            {
                "shop" => bar._shopButton,
                "skin" => bar._skinButton,
                "collection" => bar._colleteButton,
                _ => bar._startButton,
            };
            button!.OnClick.Invoke();
        }

        // Checks the three pages one by one, so a page left standing behind the right one fails as
        // well. With UIType.None expected, all three must be down.
        foreach (var page in new[] { UIType.MainPanel, UIType.SkinPanel, UIType.ShopPanel })
            Assert.Equal(page == expected, state.uIManager!.GetUI(page)!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Coming_back_from_a_race_reuses_the_services_and_each_press_starts_one_race()
    {
        var state = Start(storedFirstPackFlag: 1);
        var panels = state.uIManager;
        var skins = state.skinManager;
        var bar = Bar(state);

        // A trip to the shop and back comes before the start press, so the page change has to
        // leave the start button with a single effect.
        bar._shopButton!.OnClick.Invoke();
        bar._startButton!.OnClick.Invoke();
        bar._realStartButton!.OnClick.Invoke();
        Assert.Equal(1, _test.Logs.CountLines("进入【加载游戏阶段】"));
        Assert.False(Shown(state, UIType.MainBar));
        Assert.False(Shown(state, UIType.MainPanel));

        _test.Frames(30); // the level finishes loading before the player goes back
        GameManager.Instance.StageManager!.ChangeStage<MainState>(null);
        _test.Frames(6);
        Bar(state)._realStartButton!.OnClick.Invoke();

        Assert.Same(panels, state.uIManager);
        Assert.Same(skins, state.skinManager);
        // Two loading entries match the two presses, and two main-stage entries match the first
        // menu and the return. A handler subscribed again on re-entry would raise the loading
        // count.
        Assert.Equal(2, _test.Logs.CountLines("进入【加载游戏阶段】"));
        Assert.Equal(2, _test.Logs.CountLines("进入【主要游戏阶段】"));
    }

    [Fact]
    public void A_bought_pack_opens_in_the_same_card_pack_panel_as_the_free_one()
    {
        var state = Start();
        var first = state.cardPackPanel;
        // The free pack is put away first, so the panel being active at the end can only come from
        // the purchase.
        state.uIManager!.HideUI(UIType.CardPackPanel);
        MonenyManager.Instance.AddCoin(200);

        var bar = Bar(state);
        bar._shopButton!.OnClick.Invoke();
        ((ShopPanel)state.uIManager.GetUI(UIType.ShopPanel)!)._getCommandButton!.OnClick.Invoke();

        Assert.NotNull(first);
        Assert.Same(first, state.cardPackPanel);
        Assert.True(first!.SceneObject.ActiveSelf);
        // The 200 coins added above are used up, so the purchase was really charged and did not
        // open a second free pack.
        Assert.Equal(0, MonenyManager.Instance.GetCoin());
    }

    [Fact]
    public void A_pack_bought_in_the_shop_covers_the_shop_and_takes_the_taps()
    {
        // the free pack makes the card-pack panel before the shop exists
        var state = Start();
        state.uIManager!.HideUI(UIType.CardPackPanel);
        MonenyManager.Instance.AddCoin(200);
        var bar = Bar(state);
        bar._shopButton!.OnClick.Invoke();
        ((ShopPanel)state.uIManager.GetUI(UIType.ShopPanel)!)._getCommandButton!.OnClick.Invoke();

        var ui = _test.World.Get<UiSystem>();
        // Positions have to be laid out before the raycast. The point tested is the middle of the
        // 600×1040 window.
        ui.UpdateLayout(600, 1040);
        var hit = ui.Raycast(new Vector2(300f, 520f), out _);

        Assert.NotNull(hit);
        // The hit may be a child of the pack, so its chain of parents is followed instead of
        // comparing the hit itself.
        Assert.True(IsUnder(hit!.Transform, state.cardPackPanel!.Transform));
    }

    [Fact]
    public void The_back_key_returns_from_the_shop_to_the_start_page_but_not_from_under_an_open_pack()
    {
        var input = new ScriptedInput { WindowWidth = 600, WindowHeight = 1040 };
        _test.World.InputSource = input;
        var state = Start();
        var pack = state.cardPackPanel!;

        // the key acts when it comes up
        input.TapKey(Key.Escape);
        _test.Frames(2);
        // With the pack on top, the key must neither close it nor act on the page beneath.
        Assert.True(pack.SceneObject.ActiveSelf);

        state.uIManager!.HideUI(UIType.CardPackPanel);
        Bar(state)._shopButton!.OnClick.Invoke();
        input.TapKey(Key.Escape);
        _test.Frames(2);

        Assert.False(Shown(state, UIType.ShopPanel));
        Assert.True(Shown(state, UIType.MainPanel));
        // The bar's selection has to move back with the page, or it would still mark the shop
        // while the start page shows.
        Assert.Same(Bar(state)._startButton, Bar(state).CurrentSelectButton);
    }

    /// <summary>
    /// Walks up from the node until it meets the root or runs out of parents. The root counts as
    /// being under itself.
    /// </summary>
    private static bool IsUnder(Transform node, Transform root)
    {
        for (var t = node; t != null; t = t.Parent)
            if (t == root) return true;
        return false;
    }
}
