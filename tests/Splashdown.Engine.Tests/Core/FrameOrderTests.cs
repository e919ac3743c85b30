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
        Tick(1, 0.02f);
        Assert.Equal(new[] { "start", "update", "routine", "late" }, events);
        events.Clear();

        probe.Invoke(nameof(Probe.Delayed), 0f);
        probe.DestroyOnUpdate = true;
        Tick(1, 0.02f);

        Assert.Equal(new[] { "physics", "update", "routine", "delayed", "late", "disable", "destroyed" }, events);
    }
}
