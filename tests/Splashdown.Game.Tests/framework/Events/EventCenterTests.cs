/*
 * Pins down how EventCenter delivers named events: the order of listeners, duplicates, removal,
 * matching by argument type, changes made during a trigger, and listeners whose component or world
 * is gone. Callbacks append to a local list or raise a counter, and the tests compare that with
 * the exact calls expected. A TestWorld has to exist before listeners are added, since the table
 * belongs to it.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Tests.framework.Events;

public class EventCenterTests
{
    // The hub's table belongs to the running world, so every test makes one, and uses names of its own.
    private static string UniqueName() => "test-" + Guid.NewGuid().ToString("N");

    [Fact]
    public void Trigger_calls_listeners_in_registration_order_and_a_duplicate_twice()
    {
        using var test = new TestWorld();
        string name = UniqueName();
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        EventCenter.AddListener(name, first);
        EventCenter.AddListener(name, () => calls.Add("second"));
        EventCenter.AddListener(name, first);

        EventCenter.Trigger(name);

        Assert.Equal(new[] { "first", "second", "first" }, calls);
    }

    [Fact]
    public void Remove_takes_out_the_last_occurrence_and_removing_the_only_listener_silences_the_name()
    {
        using var test = new TestWorld();
        string name = UniqueName();
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        EventCenter.AddListener(name, a);
        EventCenter.AddListener(name, b);
        EventCenter.AddListener(name, a);

        // The list is a, b, a, and removal takes the last a, which leaves a, b. Taking the first
        // one instead would make the trigger below record b before a.
        EventCenter.RemoveListener(name, a);
        EventCenter.Trigger(name);
        EventCenter.RemoveListener(name, a);
        EventCenter.RemoveListener(name, b);
        // The second removal of b finds nothing and must pass without an exception.
        EventCenter.RemoveListener(name, b);
        EventCenter.Trigger(name);

        Assert.Equal(new[] { "a", "b" }, calls);
    }

    [Fact]
    public void Trigger_only_reaches_callbacks_of_the_matching_signature()
    {
        using var test = new TestWorld();
        string name = UniqueName();
        var received = new List<int>();
        EventCenter.AddListener<int>(name, received.Add);

        // Only the third of these four triggers has both the right name and an int argument. The
        // others differ by having no argument, a string argument or another name, and they are
        // ignored without an error.
        EventCenter.Trigger(name);
        EventCenter.Trigger(name, "text");
        EventCenter.Trigger(name, 5);
        EventCenter.Trigger(UniqueName(), 6);

        Assert.Equal(new[] { 5 }, received);
    }

    [Fact]
    public void Listeners_added_or_removed_during_a_trigger_count_from_the_next_trigger()
    {
        using var test = new TestWorld();
        string name = UniqueName();
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        // Declared before the lambda is assigned, because the lambda refers to itself in order to
        // remove itself.
        Action? selfRemoving = null;
        selfRemoving = () =>
        {
            calls.Add("once");
            EventCenter.RemoveListener(name, selfRemoving!);
            EventCenter.AddListener(name, late);
        };
        Action stays = () => calls.Add("stays");
        EventCenter.AddListener(name, selfRemoving);
        EventCenter.AddListener(name, stays);

        // This trigger still uses the list as it was at its start, so it records once and stays
        // but not late. The second trigger then records stays and late, with late last because it
        // was added last.
        EventCenter.Trigger(name);
        EventCenter.Trigger(name);

        Assert.Equal(new[] { "once", "stays", "stays", "late" }, calls);
        EventCenter.RemoveListener(name, stays);
        EventCenter.RemoveListener(name, late);
    }

    private sealed class Listener : Component
    {
        public int Calls;
        public void Hear() => Calls++;
    }

    [Fact]
    public void A_listener_whose_component_is_gone_is_skipped()
    {
        string name = UniqueName();
        using var test = new TestWorld();
        var destroyed = SceneObject.Spawn("Destroyed").AddComponent<Listener>();
        var leftBehind = SceneObject.Spawn("LeftBehind").AddComponent<Listener>();
        EventCenter.AddListener(name, destroyed.Hear);
        SceneObject.Destroy(destroyed.SceneObject);
        // Gives the world a frame to carry out the destruction before the trigger.
        test.Frames(1);
        EventCenter.Trigger(name);

        EventCenter.AddListener(name, leftBehind.Hear);
        EventCenter.Trigger(name);
        // The new world takes over the hub, so the last trigger reaches only the listener added
        // after this point. leftBehind, which was never destroyed, therefore stays at the one call
        // it had.
        using var next = new TestWorld();
        var current = SceneObject.Spawn("Current").AddComponent<Listener>();
        EventCenter.AddListener(name, current.Hear);
        EventCenter.Trigger(name);

        Assert.Equal(0, destroyed.Calls);
        Assert.Equal(1, leftBehind.Calls);
        Assert.Equal(1, current.Calls);
    }
}
