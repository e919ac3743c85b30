/*
 * Checks the red dot tree, where a slash-separated path names a node and a lit leaf lights its
 * ancestors, and the RedDotUI badges that show a node's state. Watch records state changes as text
 * in _changes, so tests can compare both which nodes changed and in what order. SetLeafNode drives
 * the changes, and badges are judged by whether their image object is active.
 */
using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Game.Tests.economy;

namespace Splashdown.Game.Tests.framework.RedDots;

public sealed class RedDotTests : IDisposable
{
    private readonly EconomyWorld _world = new();
    private readonly List<string> _changes = new();

    public void Dispose() => _world.Dispose();

    private static RedDotManager Manager => RedDotManager.Instance;

    /// <summary>
    /// GetNode creates missing nodes, so watching a path also builds it. Calling this after the
    /// setup keeps the setup's changes out of the list.
    /// </summary>
    private void Watch(params string[] paths)
    {
        foreach (var path in paths) Manager.GetNode(path).onStateChanged += state => _changes.Add($"{path}={state}");
    }

    [Fact]
    public void Getting_a_deep_node_makes_its_ancestors_as_a_chain_and_lights_nothing()
    {
        var leaf = Manager.GetNode("a/b/c");

        var b = leaf.parent!;
        var a = b.parent!;
        Assert.Equal(("a/b", "a"), (b.key, a.key));
        Assert.Null(a.parent);
        Assert.Equal(new[] { b }, a.children);
        Assert.Equal(new[] { leaf }, b.children);
        Assert.Same(leaf, Manager.GetNode("a/b/c"));
        Assert.False(a.isActive || b.isActive || leaf.isActive);
    }

    /// <summary>
    /// For "/top" nothing stands before the last slash, so it is a root just like "top", while
    /// "menu/shop" hangs under "menu".
    /// </summary>
    [Theory]
    [InlineData("/top", null)]
    [InlineData("top", null)]
    [InlineData("menu/shop", "menu")]
    public void A_path_hangs_under_everything_before_its_last_slash(string path, string? parentKey)
    {
        Assert.Equal(parentKey, Manager.GetNode(path).parent?.key);
    }

    [Fact]
    public void Lighting_a_leaf_lights_each_ancestor_once_from_the_leaf_upwards()
    {
        Watch("a/b/c", "a/b", "a");
        Manager.SetLeafNode("a/b/c", true);
        Assert.Equal(new[] { "a/b/c=True", "a/b=True", "a=True" }, _changes);
    }

    [Fact]
    public void Switching_off_one_of_two_lit_leaves_stops_at_the_parent_that_stays_lit()
    {
        Manager.SetLeafNode("a/b/c", true);
        Manager.SetLeafNode("a/b/d", true);
        Watch("a/b/c", "a/b", "a");

        // a/b still has the lit child d, so it keeps its state and nothing is passed further up.
        // Once d goes off below, a/b and then a follow.
        Manager.SetLeafNode("a/b/c", false);
        Assert.Equal(new[] { "a/b/c=False" }, _changes);
        Assert.True(Manager.GetNode("a").isActive);

        Manager.SetLeafNode("a/b/d", false);
        Assert.Equal(new[] { "a/b/c=False", "a/b=False", "a=False" }, _changes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Setting_the_state_a_node_already_has_raises_nothing(bool state)
    {
        // Set before watching, so the second call repeats a known state; for false, that is also
        // the state a new node starts with.
        Manager.SetLeafNode("x/y", state);
        Watch("x/y", "x");
        Manager.SetLeafNode("x/y", state);
        Assert.Empty(_changes);
    }

    [Fact]
    public void An_inner_node_set_directly_holds_until_a_child_changes()
    {
        Manager.GetNode("a/b/c");
        Manager.SetLeafNode("a/b", true);
        Assert.True(Manager.GetNode("a").isActive);

        // Lit first because setting an unlit leaf to false changes nothing. When it goes off, a/b
        // is worked out from its children again and loses the state set on it directly.
        Manager.SetLeafNode("a/b/c", true);
        Manager.SetLeafNode("a/b/c", false);
        Assert.False(Manager.GetNode("a/b").isActive);
        Assert.False(Manager.GetNode("a").isActive);
    }

    [Fact]
    public void The_tree_outlives_a_scene_load()
    {
        _world.World.Scenes.Register("Menu", _ => { });
        Manager.SetLeafNode("main/skin", true);

        SceneManager.LoadScene("Menu");
        _world.Frame();

        Assert.True(RedDotManager.Instance.GetNode("main").isActive);
    }

    private RedDotUI Badge(string path)
    {
        // The image is a scene object separate from the badge, so it can still be inspected after
        // the badge is destroyed.
        var image = SceneObject.Spawn("Badge");
        return _world.Spawn(new RedDotUI { redDotImage = image, nodePath = path });
    }

    [Fact]
    public void A_badge_on_a_lit_node_shows_at_once_and_follows_it()
    {
        Manager.SetLeafNode("main/skin/new", true);
        var badge = Badge("main/skin");
        // The badge needs a frame to bind to its node before its image is checked.
        _world.Frame();
        Assert.True(badge.redDotImage!.ActiveSelf);

        Manager.SetLeafNode("main/skin/new", false);
        Assert.False(badge.redDotImage.ActiveSelf);
    }

    [Fact]
    public void A_rebound_badge_follows_only_its_new_node_and_a_destroyed_one_lets_go()
    {
        var badge = Badge("shop");
        _world.Frame();
        badge.RegisterReddot("skin");

        Manager.SetLeafNode("shop", true);
        Assert.False(badge.redDotImage!.ActiveSelf);
        Manager.SetLeafNode("skin", true);
        Assert.True(badge.redDotImage.ActiveSelf);

        SceneObject.Destroy(badge.SceneObject);
        _world.Frame();
        Manager.SetLeafNode("skin", false);
        // The image keeps its last state, since a badge that was still subscribed would have
        // switched it off.
        Assert.True(badge.redDotImage.ActiveSelf);
    }
}
