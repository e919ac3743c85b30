/*
 * Checks which graphics a canvas hands to its draw sink, in what order and with what opacity. Each
 * test builds a small tree under the root of a fresh UiTestWorld, runs Layout, then passes a
 * RecordingSink to Canvas.Draw and compares what it recorded. The sink's names and alphas are
 * parallel lists, so an index means the same graphic in both.
 */
using System.Numerics;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

public class DrawOrderTests
{
    [Fact]
    public void Parents_draw_before_children_and_siblings_in_order_skipping_inactive_and_disabled()
    {
        var ui = new UiTestWorld();
        var panel = UiObjects.Create<Image>("Panel", ui.Root);
        var first = UiObjects.Create<Image>("First", panel.Rect);
        UiObjects.Create<Label>("FirstText", first.Rect).Text = "x";
        // Hidden is switched off through its scene object and Off through its component; both
        // stand between drawn siblings.
        UiObjects.Create<Image>("Hidden", panel.Rect).SceneObject.SetActive(false);
        UiObjects.Create<Image>("Off", panel.Rect).Enabled = false;
        UiObjects.Create<Image>("Second", panel.Rect);
        ui.Layout();
        var sink = new RecordingSink();

        ui.Canvas.Draw(sink);

        Assert.Equal(new[] { "Panel", "First", "FirstText", "Second" }, sink.Drawn);
    }

    [Fact]
    public void Nested_transparency_groups_multiply_their_opacity_unless_told_to_ignore_parents()
    {
        var ui = new UiTestWorld();
        var outer = UiObjects.Create<Image>("Outer", ui.Root);
        outer.SceneObject.AddComponent<TransparencyGroup>().Alpha = 0.5f;
        var inner = UiObjects.Create<Image>("Inner", outer.Rect);
        inner.SceneObject.AddComponent<TransparencyGroup>().Alpha = 0.5f;
        var own = UiObjects.Create<Image>("Own", outer.Rect);
        var ownGroup = own.SceneObject.AddComponent<TransparencyGroup>();
        ownGroup.Alpha = 0.8f;
        ownGroup.IgnoreParentGroups = true;
        var gone = UiObjects.Create<Image>("Gone", ui.Root);
        gone.SceneObject.AddComponent<TransparencyGroup>().Alpha = 0f;
        UiObjects.Create<Image>("GoneChild", gone.Rect);
        ui.Layout();
        var sink = new RecordingSink();

        ui.Canvas.Draw(sink);

        // An alpha of 0 drops Gone and its child altogether instead of recording them at zero.
        Assert.Equal(new[] { "Outer", "Inner", "Own" }, sink.Drawn);
        Assert.Equal(new[] { 0.5f, 0.25f, 0.8f }, sink.Alphas);
    }
}
