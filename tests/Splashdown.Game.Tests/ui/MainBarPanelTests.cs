/*
 * Checks the main tab bar: which event a tab raises, which panel counts as current, how icons and
 * highlights change, and when the host is called. The constructor builds a bar from bare buttons,
 * replaces the host with a recorder and logs the bar's events as short strings. Tests show the
 * bar, press tabs through their click events, and compare the two logs, _happened for events and
 * _host.Calls for host calls, along with the bar's state.
 */
using Splashdown.Engine;
using Splashdown.Engine.Host;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.ui;

public sealed class MainBarPanelTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly RecordingHost _host = new();
    private readonly MainBarPanel _bar;
    private readonly List<string> _happened = new();

    public MainBarPanelTests()
    {
        // The flag is static and outlives a panel, so it is cleared here to keep one test's
        // showing from affecting the next.
        MainBarPanel.csh = false;
        _test.World.Get<HostBridge>().Host = _host;
        var canvas = UiObjects.CreateCanvas();
        var bar = new MainBarPanel
        {
            _realStartButton = Tab(canvas.Rect, "RealStart"),
            _shopButton = Tab(canvas.Rect, "Shop"),
            _skinButton = Tab(canvas.Rect, "Skin"),
            _startButton = Tab(canvas.Rect, "Start"),
            _skillButton = Tab(canvas.Rect, "Skill"),
            _colleteButton = Tab(canvas.Rect, "Collete"),
            _comingSoon = UiObjects.Create("ComingSoon", canvas.Rect).SceneObject,
        };
        // The buttons are assigned before the component is added and the canvas attached, so the
        // bar finds them at start-up.
        canvas.SceneObject.AddComponent(bar);
        SceneObject.Attach(canvas.SceneObject);
        _bar = bar;
        _bar.OnStartGame += (_, _) => _happened.Add("start");
        // The part after "<" is the panel the event names as previous: "main<None" means that the
        // main page was requested with no panel before it.
        _bar.OnShowMainPanel += (_, previous) => _happened.Add($"main<{previous}");
        _bar.OnShowSkinPanel += (_, previous) => _happened.Add($"skin<{previous}");
        _bar.OnShowShopPanel += (_, previous) => _happened.Add($"shop<{previous}");
        _bar.OnShowComingSoon += (_, _) => _happened.Add("soon");
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Builds the hierarchy the bar works on: button, then holder, then icon and highlight. Icon
    /// and Highlight below look them up by child index, so the icon must be created first and the
    /// highlight second.
    /// </summary>
    private static Button Tab(RectTransform parent, string name)
    {
        var button = UiObjects.Create<Button>(name, parent);
        var holder = UiObjects.Create("Holder", button.Rect);
        UiObjects.Create("Icon", holder);
        UiObjects.Create("Highlight", holder).SceneObject.SetActive(false);
        return button;
    }

    private static SceneObject Icon(Button tab) => tab.Transform.GetChild(0).GetChild(0).SceneObject;
    private static SceneObject Highlight(Button tab) => tab.Transform.GetChild(0).GetChild(1).SceneObject;

    private static void Press(Button? tab) => tab!.OnClick.Invoke();

    [Fact]
    public void Showing_lands_on_the_start_page_and_only_later_showings_call_the_ad()
    {
        _bar.Show();

        Assert.Equal(new[] { "main<None" }, _happened);
        Assert.Empty(_host.Calls);
        Assert.Equal(UIType.MainPanel, _bar.GetCurrentShowPanel());
        Assert.False(_bar._startButton!.Interactable);
        Assert.True(_bar._realStartButton!.SceneObject.ActiveSelf);
        Assert.False(Icon(_bar._startButton).ActiveSelf);
        Assert.True(Highlight(_bar._startButton).ActiveSelf);

        _bar.Hide();
        _bar.Show();

        // Hiding does not clear the current panel, so the second showing names MainPanel as its
        // own predecessor.
        Assert.Equal(new[] { "main<None", "main<MainPanel" }, _happened);
        Assert.Equal(new[] { "OpenPlayScene" }, _host.Calls);
    }

    [Theory]
    [InlineData("shop", "shop<MainPanel", UIType.ShopPanel, "OpenGameUI")]
    [InlineData("skin", "skin<MainPanel", UIType.SkinPanel, "OpenGameUI")]
    [InlineData("skill", "soon", UIType.SkinPanel, null)]
    [InlineData("collete", "soon", UIType.SkinPanel, null)]
    public void A_tab_reports_the_panel_that_was_current_and_moves_the_highlight(string tab, string? raised, UIType current, string? ad)
    {
        _bar.Show();
        // Drops what the showing itself recorded, so that only the effects of the press remain.
        _happened.Clear();
        _host.Clear();
        var button = tab switch
        {
            "shop" => _bar._shopButton,
            "skin" => _bar._skinButton,
            "skill" => _bar._skillButton,
            _ => _bar._colleteButton,
        };

        Press(button);
        // Gives the icon scales time to settle: the chosen tab's icon ends at SelectedIconScale
        // and the start tab's returns to 1.
        _test.Frames(4);

        Assert.Equal(raised == null ? Array.Empty<string>() : new[] { raised }, _happened);
        Assert.Equal(ad == null ? Array.Empty<string>() : new[] { ad }, _host.Calls);
        Assert.Equal(current, _bar.GetCurrentShowPanel());
        Assert.Same(button, _bar.CurrentSelectButton);
        Assert.False(button!.Interactable);
        Assert.True(_bar._startButton!.Interactable);
        Assert.False(Highlight(_bar._startButton).ActiveSelf);
        Assert.True(Icon(_bar._startButton).ActiveSelf);
        Assert.Equal(1f, Icon(_bar._startButton).Transform.LocalScale.X, 3);
        Assert.Equal(MainBarPanel.SelectedIconScale, Icon(button).Transform.LocalScale.X, 3);
        Assert.False(_bar._realStartButton!.SceneObject.ActiveSelf);
        Assert.Equal(tab is "skill" or "collete", _bar._comingSoon!.ActiveSelf);
    }

    [Fact]
    public void After_the_collection_tab_the_next_switch_names_the_skin_panel_as_previous()
    {
        _bar.Show();
        Press(_bar._colleteButton);
        Press(_bar._shopButton);
        Press(_bar._startButton);

        // The collection tab leaves SkinPanel as current, so the shop event names it as previous,
        // and the start event then names ShopPanel.
        Assert.Equal(new[] { "main<None", "soon", "shop<SkinPanel", "main<ShopPanel" }, _happened);
        // The first showing and the collection tab add no host call; only the shop and start
        // presses do.
        Assert.Equal(new[] { "OpenGameUI", "OpenPlayScene" }, _host.Calls);
    }

    [Fact]
    public void The_start_button_pops_in_and_starts_a_race_without_switching()
    {
        _bar.Show();
        var start = _bar._realStartButton!.Transform;
        // No frame has run yet: the button stands at its pop scale as soon as the bar is shown,
        // and shrinks to 1 over the next frames.
        Assert.Equal(MainBarPanel.StartButtonPopScale, start.LocalScale.X, 3);

        _test.Frames(4);
        Press(_bar._realStartButton);

        Assert.Equal(1f, start.LocalScale.X, 3);
        Assert.Equal(new[] { "main<None", "start" }, _happened);
        // Starting a race is no tab switch, so the current panel is still MainPanel.
        Assert.Equal(UIType.MainPanel, _bar.GetCurrentShowPanel());
    }
}
