/*
 * Tests when destroyed objects and components disappear. Inside a world they stay until the frame
 * ends and then count as absent in every lookup tried here, while a detached object goes at once.
 * Tick, from the base class, runs the frames that carry out the destruction.
 */
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine.Tests.Core;

public class DestructionTests : EngineTest
{
    private sealed class Marker : Component;

    /// <summary>
    /// Destroys its target in the middle of a frame and records whether it can still be found right
    /// afterwards. The check at the top keeps later frames from recording again.
    /// </summary>
    private sealed class DestroysOnUpdate(SceneObject target, List<bool> seenDuringFrame) : Component
    {
        protected override void OnUpdate()
        {
            if (!target.IsAlive()) return;
            SceneObject.Destroy(target);
            seenDuringFrame.Add(SceneManager.Find(target.Name) != null && target.IsAlive());
        }
    }

    [Fact]
    public void Destroyed_object_stays_until_the_frame_ends_then_counts_as_absent_everywhere()
    {
        var parent = SceneObject.Spawn("parent");
        var victim = SceneObject.Spawn("victim", parent.Transform);
        var marker = victim.AddComponent<Marker>();
        var seen = new List<bool>();
        SceneObject.Spawn("killer").AddComponent(new DestroysOnUpdate(victim, seen));
        // The first frame destroys the victim; in the second the killer finds it gone and adds
        // nothing, hence a single entry.
        Tick(2);

        Assert.Equal(new[] { true }, seen);
        Assert.False(victim.IsAlive());
        Assert.False(marker.IsAlive());
        Assert.False(victim.Transform.IsAlive());
        Assert.Null(SceneManager.Find("victim"));
        // Inactive objects are included, so a marker that was merely switched off would be found
        // and fail the test.
        Assert.Null(SceneManager.FindFirst<Marker>(includeInactive: true));
        Assert.Null(parent.GetComponentInChildren<Marker>());
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void Destroyed_component_leaves_its_object_which_lives_on()
    {
        var obj = SceneObject.Spawn("obj");
        var marker = obj.AddComponent<Marker>();
        SceneObject.Destroy(marker);
        // The destroyed component can still be fetched until the tick below.
        Assert.Same(marker, obj.GetComponent<Marker>());

        Tick();

        Assert.Null(obj.GetComponent<Marker>());
        Assert.False(marker.IsAlive());
        Assert.True(obj.IsAlive());
        // The object still has its transform, so the transform is not counted among the
        // components.
        Assert.Empty(obj.Components);
    }

    [Fact]
    public void Destroying_twice_or_a_parent_and_its_child_runs_each_callback_once()
    {
        var events = new List<string>();
        var parent = SceneObject.Spawn("parent");
        parent.AddComponent(new LifecycleRecorder(events, "p") { RecordFrames = false });
        var child = SceneObject.Spawn("child", parent.Transform);
        child.AddComponent(new LifecycleRecorder(events, "k") { RecordFrames = false });
        // Drops the events of spawning, leaving only those of the teardown.
        events.Clear();

        // The child is due twice, by itself and through its parent, and the parent is requested
        // twice; each must still report once.
        SceneObject.Destroy(child);
        SceneObject.Destroy(parent);
        SceneObject.Destroy(parent);
        Tick();

        Assert.Equal(1, events.Count(e => e == "p:destroyed"));
        Assert.Equal(1, events.Count(e => e == "k:destroyed"));
    }

    [Fact]
    public void Null_and_detached_objects_are_handled()
    {
        // IsAlive is an extension method, so it can be called on null; the casts pick the
        // overload.
        Assert.False(((SceneObject?)null).IsAlive());
        Assert.False(((Component?)null).IsAlive());
        SceneObject.Destroy((SceneObject?)null);

        var detached = new SceneObject("detached", new Marker());
        Assert.True(detached.IsAlive());
        SceneObject.Destroy(detached);
        // No tick has run: outside a world there is no frame end to wait for.
        Assert.False(detached.IsAlive());
    }

    [Fact]
    public void Objects_of_another_world_count_as_absent()
    {
        var obj = SceneObject.Spawn("old");
        // Creating another world is enough; the old object is neither destroyed nor ticked.
        _ = new EngineWorld();
        Assert.False(obj.IsAlive());
    }
}
