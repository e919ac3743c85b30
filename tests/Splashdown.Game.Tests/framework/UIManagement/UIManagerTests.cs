/*
 * Tests how UIManager builds, caches, shows and hides panels from its config list. The constructor
 * sets up a manager with a root and a list that covers the awkward cases: a duplicate kind, a row
 * without a prefab and a prefab without a panel. Templates made by Item raise _built whenever they
 * run and yield a CountingPanel, so the tests can tell building a panel from showing it again.
 * Failed requests are judged by the error log and by what is left under the root.
 */
using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Game.Tests.framework.UIManagement;

public sealed class UIManagerTests : IDisposable
{
    private sealed class CountingPanel : UIBase
    {
        public int Shows;
        public override void Show()
        {
            // Counted before the base call, so showing a panel that is already visible is counted
            // too.
            Shows++;
            base.Show();
        }
    }

    private readonly TestWorld _test = new();
    private readonly UIManager _manager;
    /// <summary>
    /// How many panels the Item templates have built, over all kinds together.
    /// </summary>
    private int _built;

    public UIManagerTests()
    {
        var root = SceneObject.Spawn("UIRoot");
        _manager = root.AddComponent<UIManager>();
        // Both the root and the config must be in place before a panel is requested. The root is
        // also where the last test looks for leftovers.
        _manager._uiRoot = root.Transform;
        _manager.RegisterReference(new UIConfig
        {
            uiList = new[]
            {
                Item(UIType.LosePanel, "Lose"),
                Item(UIType.ShopPanel, "FirstShop"),
                Item(UIType.ShopPanel, "SecondShop"),
                Item(UIType.SkinPanel, "Skin"),
                new UIConfigItem { uIType = UIType.MainBar, prefab = null },
                new UIConfigItem { uIType = UIType.WaitStartPanel, prefab = new ObjectTemplate("Bare", () => new SceneObject("Bare")) },
            },
        });
    }

    public void Dispose() => _test.Dispose();

    private UIConfigItem Item(UIType type, string name) => new()
    {
        uIType = type,
        prefab = new ObjectTemplate(name, () =>
        {
            // Runs when the template builds, not when the config is set up, so it stays at 0 until
            // a panel is really needed.
            _built++;
            return new SceneObject(name, new CountingPanel());
        }),
    };

    [Fact]
    public void Fetching_twice_makes_one_panel_that_stays_hidden()
    {
        var first = _manager.GetUI(UIType.LosePanel);
        var second = _manager.GetUI(UIType.LosePanel);

        Assert.Same(first, second);
        Assert.Equal(1, _built);
        // Fetching builds the panel but leaves it inactive; it takes ShowUI to make it visible.
        Assert.False(first!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Showing_a_shown_panel_shows_it_again_and_hiding_an_unmade_one_does_nothing()
    {
        _manager.HideUI(UIType.SkinPanel);
        // Hiding a kind that has not been built must not build it just to hide it.
        Assert.Equal(0, _built);

        var panel = (CountingPanel)_manager.ShowUI(UIType.LosePanel)!;
        _manager.ShowUI(UIType.LosePanel);

        // The second ShowUI reuses the panel but still calls Show, so a panel can refresh itself
        // when shown again.
        Assert.Equal(2, panel.Shows);
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        _manager.HideUI(UIType.LosePanel);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_first_template_of_a_kind_wins()
    {
        Assert.Equal("FirstShop", _manager.ShowUI(UIType.ShopPanel)!.Name);
    }

    [Theory]
    [InlineData(UIType.MainBar)]
    [InlineData(UIType.CardPackPanel)]
    public void A_kind_without_a_template_logs_each_time_and_returns_nothing(UIType type)
    {
        // MainBar has a row with a null prefab and CardPackPanel has no row; both end in the same
        // error. One line per call gives the two counted below, so the failure is not remembered.
        Assert.Null(_manager.ShowUI(type));
        Assert.Null(_manager.GetUI(type));
        Assert.Equal(2, _test.Logs.CountLines("未找到配置项：" + type));
    }

    [Fact]
    public void A_template_without_a_panel_logs_each_time_and_leaves_no_copy_behind()
    {
        Assert.Null(_manager.ShowUI(UIType.WaitStartPanel));
        Assert.Null(_manager.GetUI(UIType.WaitStartPanel));
        // Gives the rejected copies a frame to be removed before the root's children are checked.
        _test.Frames(1);

        Assert.Equal(2, _test.Logs.Texts(Splashdown.Engine.Diagnostics.LogLevel.Error).Count(t => t.StartsWith("未找到配置项：WaitStartPanel")));
        Assert.Empty(_manager._uiRoot!.Children);
    }
}
