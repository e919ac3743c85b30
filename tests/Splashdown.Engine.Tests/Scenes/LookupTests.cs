/*
 * Checks how objects and components are found, both across the loaded scenes and within one tree.
 * Inactive objects and disabled components stay hidden from the searches tested here unless the
 * caller asks for them. A small base and derived component pair shows that a search for the base
 * type also accepts the derived one.
 */
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine.Tests.Scenes;

public class LookupTests : EngineTest
{
    private class Part : Component;
    private sealed class SpecialPart : Part;

    [Fact]
    public void Find_by_name_tag_and_type_sees_only_active_objects_unless_asked()
    {
        // The hidden object is spawned first and shares its tag with a later one, so a search that
        // forgot to check activity could return it instead.
        var hidden = SceneObject.Spawn("hidden");
        hidden.Tag = "Player";
        var hiddenPart = hidden.AddComponent<SpecialPart>();
        hidden.SetActive(false);
        var shown = SceneObject.Spawn("shown");
        var shownChild = SceneObject.Spawn("shown-child", shown.Transform);
        shownChild.Tag = "Player";
        var shownPart = shownChild.AddComponent<Part>();

        Assert.Null(SceneManager.Find("hidden"));
        Assert.Same(shownChild, SceneManager.Find("shown-child"));
        Assert.Same(shownChild, SceneManager.FindWithTag("Player"));
        Assert.Same(shownPart, SceneManager.FindFirst<Part>());
        // The component is itself enabled; it is its object's inactive state that hides it from
        // the plain search below.
        Assert.Same(hiddenPart, SceneManager.FindFirst<SpecialPart>(includeInactive: true));
        Assert.Null(SceneManager.FindFirst<SpecialPart>());
    }

    [Fact]
    public void Component_lookups_walk_self_children_and_parents()
    {
        var root = SceneObject.Spawn("root");
        var middle = SceneObject.Spawn("middle", root.Transform);
        var leaf = SceneObject.Spawn("leaf", middle.Transform);
        var rootPart = root.AddComponent<Part>();
        var leafPart = leaf.AddComponent<SpecialPart>();

        // The search starts at the object itself, and the leaf's SpecialPart counts as a Part, so
        // the root's Part is not reached. The middle object has none and falls through to its
        // parent.
        Assert.Same(leafPart, leaf.GetComponentInParent<Part>());
        Assert.Same(rootPart, middle.GetComponentInParent<Part>());
        Assert.Same(rootPart, root.GetComponentInChildren<Part>());
        Assert.Same(leafPart, middle.GetComponentInChildren<Part>());
        // The path is relative to the root and names one child per slash-separated step; a step
        // without a match gives null.
        Assert.Same(leaf, root.FindChild("middle/leaf"));
        Assert.Null(root.FindChild("middle/nope"));

        leaf.SetActive(false);
        Assert.Null(middle.GetComponentInChildren<Part>());
        Assert.Same(leafPart, middle.GetComponentInChildren<Part>(includeInactive: true));

        var all = new List<Part>();
        root.GetComponentsInChildren(all, includeInactive: true);
        // The expected order is part of the check: the root's own component comes before those
        // further down.
        Assert.Equal(new Part[] { rootPart, leafPart }, all);
    }

    [Fact]
    public void Disabled_components_are_skipped_by_the_scene_wide_search()
    {
        var part = SceneObject.Spawn("obj").AddComponent<Part>();
        // The object stays active here, so the component's own flag is what hides it.
        part.Enabled = false;
        Assert.Null(SceneManager.FindFirst<Part>());
        Assert.Same(part, SceneManager.FindFirst<Part>(includeInactive: true));
    }
}
