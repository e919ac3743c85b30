/*
 * Pins the order of the stages within a frame and the order of components within each stage. Probe
 * writes its callbacks, routine and delayed call to a shared list, while Early, Middle and Last
 * write stage and name under different update orders. The tests clear start-up events from the
 * list and then compare the events that follow in full, so an extra or missing call fails as well.
 */
using Splashdown.Engine.Timing;

namespace Splashdown.Engine.Tests.Core;

public class FrameOrderTests : EngineTest
{
    private sealed class Probe(List<string> events) : Component
    {
        public bool DestroyOnUpdate;

        protected override void OnStart() => events.Add("start");
        protected override void OnPhysicsStep() => events.Add("physics");
        protected override void OnUpdate()
        {
            events.Add("update");
            if (DestroyOnUpdate) SceneObject.Destroy(SceneObject);
        }
        protected override void OnLateUpdate() => events.Add("late");
        protected override void OnDisabled() => events.Add("disable");
        protected override void OnDestroyed() => events.Add("destroyed");

        public void Delayed() => events.Add("delayed");

        /// <summary>
        /// Yields before it logs, so starting the routine adds nothing and each entry marks a
        /// resume by the frame.
        /// </summary>
        public IEnumerator<Wait> EveryFrame()
        {
            while (true)
            {
                yield return Wait.Frame;
                events.Add("routine");
            }
        }
    }

    [Fact]
    public void One_frame_runs_physics_then_updates_then_routines_and_delayed_calls_then_late_then_destruction()
    {
        var events = new List<string>();
        var probe = SceneObject.Spawn("probe").AddComponent(new Probe(events));
        probe.StartRoutine(probe.EveryFrame());
        // The first frame has a start but no physics step; the second, equally long, has one.
        Tick(1, 0.02f);
        Assert.Equal(new[] { "start", "update", "routine", "late" }, events);
        events.Clear();

        // Even with no delay the call waits for its own stage, after the routines, instead of
        // running at once.
        probe.Invoke(nameof(Probe.Delayed), 0f);
        // Destruction is requested during the update, yet the routine, the delayed call and the
        // late update still run before disable and destroyed.
        probe.DestroyOnUpdate = true;
        Tick(1, 0.02f);

        Assert.Equal(new[] { "physics", "update", "routine", "delayed", "late", "disable", "destroyed" }, events);
    }
    [UpdateOrder(UpdateOrders.Input)]
    private sealed class Early(List<string> events, string name) : Named(events, name);
    [UpdateOrder(UpdateOrders.Cameras)]
    private sealed class Last(List<string> events, string name) : Named(events, name);
    /// <summary>
    /// Carries no order attribute; the default falls between Input and Cameras, as the expected
    /// sequences show.
    /// </summary>
    private sealed class Middle(List<string> events, string name) : Named(events, name);

    private abstract class Named(List<string> events, string name) : Component
    {
        protected override void OnPhysicsStep() => events.Add("physics:" + name);
        protected override void OnUpdate() => events.Add("update:" + name);
        protected override void OnLateUpdate() => events.Add("late:" + name);
    }

    [Fact]
    public void Every_pass_runs_by_declared_order_and_equal_orders_keep_the_order_they_were_switched_on_in()
    {
        var events = new List<string>();
        var obj = SceneObject.Spawn("probes");
        // Added out of order on purpose: camera comes first and input third, so only the declared
        // order can sort them. The two Middle components share an order and must stay a before b.
        obj.AddComponent(new Last(events, "camera"));
        obj.AddComponent(new Middle(events, "a"));
        obj.AddComponent(new Early(events, "input"));
        obj.AddComponent(new Middle(events, "b"));
        Tick(1, 0.02f);
        // The first frame is discarded because it may lack a physics step; the second runs all
        // three passes.
        events.Clear();
        Tick(1, 0.02f);

        string[] order = { "input", "a", "b", "camera" };
        // Expands to twelve events: each pass goes through all four names before the next pass
        // begins.
        Assert.Equal(new[] { "physics", "update", "late" }.SelectMany(p => order.Select(n => $"{p}:{n}")), events);
    }

    [Fact]
    public void A_component_switched_on_inside_a_frame_takes_its_place_from_the_next_frame()
    {
        var events = new List<string>();
        SceneObject.Spawn("camera").AddComponent(new Last(events, "camera"));
        var input = SceneObject.Spawn("input");
        // Deactivated before the component is added, so that Early is not switched on until
        // SwitchesOn does it.
        input.SetActive(false);
        var early = input.AddComponent(new Early(events, "input"));
        var middle = SceneObject.Spawn("middle").AddComponent(new Middle(events, "a"));
        Tick(1, 0.001f);
        events.Clear();

        // Frames too short for a physics step. Switched on during the per-frame pass, after the others: it starts next frame, in its place.
        middle.SceneObject.AddComponent(new SwitchesOn(input));
        // In the first frame input is activated during the updates and gets neither an update nor
        // a late update, which leaves four events. In the second frame it comes first in both
        // passes, giving six more.
        Tick(2, 0.001f);
        string[] inPlace = { "update:input", "update:a", "update:camera", "late:input", "late:a", "late:camera" };
        Assert.Equal(new[] { "update:a", "update:camera", "late:a", "late:camera" }.Concat(inPlace), events);
        events.Clear();

        // Switching it off and on again registers it last, yet it keeps its place.
        early.Enabled = false;
        early.Enabled = true;
        Tick(1, 0.001f);
        Assert.Equal(inPlace, events);
    }

    private sealed class SwitchesOn(SceneObject target) : Component
    {
        /// <summary>
        /// Runs every frame, but activating an object that is already active leaves the order as it
        /// was.
        /// </summary>
        protected override void OnUpdate() => target.SetActive(true);
    }
}
