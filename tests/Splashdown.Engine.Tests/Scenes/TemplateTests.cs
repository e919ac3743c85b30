/*
 * Checks that a template is a recipe rather than a stored object. Its delegate runs again for each
 * instance, so no two share objects. Instantiate brings the tree to life within the call, while
 * Build returns it outside the world. Named templates are kept in a registry that gives null for
 * an unknown name.
 */
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine.Tests.Scenes;

public class TemplateTests : EngineTest
{
    [Fact]
    public void Instantiate_builds_a_fresh_tree_and_creates_it_inside_the_call()
    {
        // The recorders in both trees write to this one list, which shows the order of callbacks
        // across objects.
        var events = new List<string>();
        var template = new ObjectTemplate("racer", () =>
        {
            var root = new SceneObject("racer", new LifecycleRecorder(events, "root"));
            var wheel = new SceneObject("wheel", new LifecycleRecorder(events, "wheel"));
            wheel.Transform.SetParent(root.Transform, false);
            return root;
        });

        var first = template.Instantiate();
        // Each object is created and enabled before its child is touched. No frame has run yet, so
        // this all happened inside Instantiate.
        Assert.Equal(new[] { "root:create", "root:enable", "wheel:create", "wheel:enable" }, events);
        var second = template.Instantiate(first.Transform);

        Assert.NotSame(first, second);
        Assert.NotSame(first.FindChild("wheel"), second.FindChild("wheel"));
        Assert.Same(first.Transform, second.Transform.Parent);
        Assert.True(second.FindChild("wheel")!.ActiveInHierarchy);
        // Each tree contributes four events, so a total of 8 shows that the second instance did
        // not create or enable the first one again.
        Assert.Equal(8, events.Count);
    }

    [Fact]
    public void Build_gives_a_detached_tree_that_is_not_alive_in_the_world()
    {
        var events = new List<string>();
        var template = new ObjectTemplate("t", () => new SceneObject("t", new LifecycleRecorder(events)));

        var built = template.Build();
        // A frame is run to show that the world does not pick up the built tree later on either.
        Tick();

        Assert.False(built.IsInWorld);
        Assert.Empty(events);
        Assert.Null(SceneManager.Find("t"));
    }

    [Fact]
    public void Templates_are_found_by_name()
    {
        Templates.Register(new ObjectTemplate("coin", () => new SceneObject("coin")));
        Assert.Equal("coin", Templates.Get("coin")!.Instantiate().Name);
        Assert.Null(Templates.Get("missing"));
    }
}
