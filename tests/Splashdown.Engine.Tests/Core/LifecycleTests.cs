/*
 * Pins down when the engine calls a component's lifecycle callbacks and in which order. The tests
 * give objects LifecycleRecorder components that write into a list, drive the world with Tick, and
 * mostly compare the whole list. Building a SceneObject runs no callbacks; they begin once Attach
 * or Spawn has put it in the scene. From then on activation and enabling report inside the call,
 * while starting, updating and destroying happen during a frame.
 */
namespace Splashdown.Engine.Tests.Core;

public class LifecycleTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty, and
    /// the recorders within one test share it.
    /// </summary>
    private readonly List<string> _events = new();

    /// <summary>
    /// Sets the active state before Attach, so an object asked for as inactive enters the scene
    /// without ever having been active and its recorder has not been created yet.
    /// </summary>
    private SceneObject SpawnRecorded(string name = "obj", bool active = true, string label = "c")
    {
        var obj = new SceneObject(name);
        obj.AddComponent(new LifecycleRecorder(_events, label));
        obj.SetActive(active);
        return SceneObject.Attach(obj);
    }

    [Fact]
    public void Active_object_runs_the_whole_lifecycle_in_order()
    {
        var obj = SpawnRecorded();
        Assert.Equal(new[] { "c:create", "c:enable" }, _events);

        Tick();
        Tick();
        // Destruction waits for the frame: the next Tick still gives the object an update and a
        // late update before disable and destroyed.
        SceneObject.Destroy(obj);
        Tick();

        Assert.Equal(new[]
        {
            "c:create", "c:enable",
            "c:start", "c:update", "c:late",
            "c:update", "c:late",
            "c:update", "c:late", "c:disable", "c:destroyed",
        }, _events);
    }

    [Fact]
    public void Object_built_inactive_is_created_at_its_first_activation_only()
    {
        var obj = SpawnRecorded(active: false);
        Tick();
        Assert.Empty(_events);

        obj.SetActive(true);
        Tick();
        // Switching off and on between frames must give disable and enable again, but no second
        // create or start.
        obj.SetActive(false);
        obj.SetActive(true);
        Tick();

        Assert.Equal(new[]
        {
            "c:create", "c:enable", "c:start", "c:update", "c:late",
            "c:disable", "c:enable", "c:update", "c:late",
        }, _events);
    }

    [Fact]
    public void Destroyed_callback_runs_only_when_creation_ran()
    {
        var neverActive = SpawnRecorded(active: false, label: "never");
        var wasActive = SpawnRecorded(label: "was");
        wasActive.SetActive(false);
        // Drops the create, enable and disable entries of the second object. It is already
        // inactive, so destroying it adds no further disable.
        _events.Clear();

        SceneObject.Destroy(neverActive);
        SceneObject.Destroy(wasActive);
        Tick();

        Assert.Equal(new[] { "was:destroyed" }, _events);
    }

    [Fact]
    public void Children_follow_their_parent_activation_and_destruction()
    {
        var parent = SpawnRecorded("parent", label: "p");
        var child = new SceneObject("child");
        child.AddComponent(new LifecycleRecorder(_events, "k"));
        child.Transform.SetParent(parent.Transform, false);
        Tick();
        _events.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        SceneObject.Destroy(parent);
        Tick();

        // Each pass covers parent and child before the next one begins, so k:update comes before
        // p:late. Destruction likewise disables both before it reports either as destroyed.
        Assert.Equal(new[]
        {
            "p:disable", "k:disable", "p:enable", "k:enable",
            "p:update", "k:update", "p:late", "k:late",
            "p:disable", "k:disable", "p:destroyed", "k:destroyed",
        }, _events);
        Assert.False(child.IsAlive());
    }

    [Fact]
    public void Disabled_component_is_created_but_gets_no_frame_callbacks_until_enabled()
    {
        var obj = new SceneObject("obj");
        var recorder = obj.AddComponent(new LifecycleRecorder(_events));
        // Disabled before Attach, so that attaching runs create without enable; start then waits
        // for the first frame in which the component is enabled.
        recorder.Enabled = false;
        SceneObject.Attach(obj);
        Tick();
        Assert.Equal(new[] { "c:create" }, _events);

        recorder.Enabled = true;
        Tick();
        recorder.Enabled = false;
        Tick();

        Assert.Equal(new[] { "c:create", "c:enable", "c:start", "c:update", "c:late", "c:disable" }, _events);
    }

    [Fact]
    public void Component_added_to_a_live_object_is_created_inside_the_call()
    {
        var obj = SceneObject.Spawn("obj");
        obj.AddComponent(new LifecycleRecorder(_events));
        Assert.Equal(new[] { "c:create", "c:enable" }, _events);
    }

    [Theory]
    [InlineData(0.016f, 0)]
    [InlineData(0.02f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(1.0f, 16)] // a stall is clamped to the longest frame
    public void Physics_steps_run_at_the_fixed_rate(float frameSeconds, int expectedSteps)
    {
        var recorder = SpawnRecorded().GetComponent<LifecycleRecorder>()!;
        recorder.RecordPhysics = true;
        Tick(1, 0.02f); // started, and the step accumulator is empty
        _events.Clear();

        // Frame time is saved up and spent in steps of 0.02 s: 0.016 s pays for none, 0.05 s for
        // two with 0.01 s left over. Without the clamp 1.0 s would give 50 steps; 16 steps mean
        // the frame was cut to less than 0.34 s.
        Tick(1, frameSeconds);

        Assert.Equal(expectedSteps, _events.Count(e => e == "c:physics"));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        SceneObject.Spawn("bad").AddComponent<ThrowsOnUpdate>();
        SpawnRecorded();
        Tick();

        Assert.Contains("c:update", _events);
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
    }

    [Fact]
    public void Component_enabled_during_the_update_pass_starts_before_its_first_update()
    {
        var late = new SceneObject("late");
        var recorder = late.AddComponent(new LifecycleRecorder(_events));
        recorder.Enabled = false;
        SceneObject.Attach(late);
        SceneObject.Spawn("enabler").AddComponent(new EnablesOnUpdate(recorder));
        // The first frame enables the recorder in its update pass but gives it no update or late
        // update; the second brings start, update and late. Enabled is set to true again in that
        // second frame, which must not add another enable.
        Tick(2);

        Assert.Equal(new[] { "c:create", "c:enable", "c:start", "c:update", "c:late" }, _events);
    }

    [Fact]
    public void Child_switched_off_by_its_parent_creation_is_not_created()
    {
        var parent = new SceneObject("parent");
        parent.AddComponent(new HidesChildOnCreate());
        var child = new SceneObject("child", new LifecycleRecorder(_events));
        // The child has to be in place before Attach, because HidesChildOnCreate fetches it with
        // GetChild(0) while the parent is being created.
        child.Transform.SetParent(parent.Transform, false);

        SceneObject.Attach(parent);
        Tick();
        Assert.Empty(_events);

        child.SetActive(true);
        Assert.Equal(new[] { "c:create", "c:enable" }, _events);
    }

    [Fact]
    public void A_destroyed_component_stays_off_when_enabled_again()
    {
        var obj = SceneObject.Spawn("obj");
        var recorder = obj.AddComponent(new LifecycleRecorder(_events));
        recorder.Enabled = false;
        SceneObject.Destroy(recorder);
        Tick();
        // Clears what creation and destruction wrote, so a callback caused by enabling the dead
        // component would stand out.
        _events.Clear();

        recorder.Enabled = true;
        Tick();

        Assert.Empty(_events);
        Assert.False(recorder.IsActiveAndEnabled);
    }

    [Fact]
    public void Attaching_a_live_object_again_does_not_list_it_twice()
    {
        var obj = SceneObject.Spawn("obj");
        SceneObject.Attach(obj);
        Assert.Single(obj.Scene!.Roots);
    }

    private sealed class HidesChildOnCreate : Component
    {
        protected override void OnCreate() => Transform.GetChild(0).SceneObject.SetActive(false);
    }

    private sealed class ThrowsOnUpdate : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    private sealed class EnablesOnUpdate(Component target) : Component
    {
        protected override void OnUpdate() => target.Enabled = true;
    }
}
