/*
 * Checks the delayed and repeating calls that a component schedules by method name. A nested
 * Caller records the frame number of each call it receives; a test schedules something, ticks the
 * world by hand and compares the recorded frames with those the delays predict. With ticks of a
 * sixteenth of a second, a delay in seconds times sixteen gives the number of frames to wait,
 * counted from frame 0 at spawn.
 */
using Splashdown.Engine.Timing;

namespace Splashdown.Engine.Tests.Timing;

public class DelayedCallTests : EngineTest
{
    private const float Sixteenth = 1f / 16f;

    private sealed class Caller : Component
    {
        public readonly List<long> Rings = new();
        public readonly List<long> Chimes = new();

        public void Ring() => Rings.Add(EngineWorld.Current.FrameCount);
        private void Chime() => Chimes.Add(EngineWorld.Current.FrameCount);
        /// <summary>
        /// Schedules itself while it is being run, so the scheduler has to accept a new call in the
        /// middle of handling the current one.
        /// </summary>
        public void RingAgainLater() { Ring(); Invoke(nameof(RingAgainLater), 0.25f); }

        public void StartChiming(float delay, float repeat) => InvokeRepeating(nameof(Chime), delay, repeat);
    }

    private static Caller SpawnCaller() => SceneObject.Spawn("caller").AddComponent<Caller>();

    [Fact]
    public void A_delayed_call_runs_once_on_the_first_frame_it_is_due()
    {
        var caller = SpawnCaller();
        caller.Invoke(nameof(Caller.Ring), 0.5f);
        Assert.True(caller.IsInvoking(nameof(Caller.Ring)));

        Tick(20, Sixteenth);

        Assert.Equal(new long[] { 8 }, caller.Rings);
        Assert.False(caller.IsInvoking());
    }

    [Fact]
    public void Repeating_calls_run_at_each_interval_and_may_be_private()
    {
        var caller = SpawnCaller();
        caller.StartChiming(0.25f, 0.5f);
        Tick(20, Sixteenth);
        // First due at 0.25 s, frame 4, then at steps of 0.5 s, or 8 frames, which gives 12 and
        // 20.
        Assert.Equal(new long[] { 4, 12, 20 }, caller.Chimes);
    }

    [Fact]
    public void A_call_that_schedules_itself_again_keeps_running()
    {
        var caller = SpawnCaller();
        caller.Invoke(nameof(Caller.RingAgainLater), 0f);
        Tick(9, Sixteenth);
        // Even a zero delay waits for the next frame, 1; each further 0.25 s adds 4 frames.
        Assert.Equal(new long[] { 1, 5, 9 }, caller.Rings);
    }

    [Fact]
    public void Cancel_by_name_stops_only_that_method()
    {
        var caller = SpawnCaller();
        caller.Invoke(nameof(Caller.Ring), 0.25f);
        caller.StartChiming(0.25f, 0.25f);
        Tick();

        caller.CancelInvoke(nameof(Caller.Ring));
        Tick(8, Sixteenth);

        Assert.Empty(caller.Rings);
        // The chimes due at 0.25 s and 0.5 s have run, but the one due at 0.75 s has not.
        Assert.Equal(2, caller.Chimes.Count);
        caller.CancelInvoke();
        Assert.False(caller.IsInvoking());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Calls_stop_with_a_destroyed_host_and_wait_while_time_is_paused(bool paused)
    {
        var caller = SpawnCaller();
        caller.Invoke(nameof(Caller.Ring), 0.25f);
        if (paused) Time.TimeScale = 0f;
        else SceneObject.Destroy(caller.SceneObject);

        Tick(10, Sixteenth);

        Assert.Empty(caller.Rings);
        // A paused call stays pending while destruction removes it, so the expected answer equals
        // the flag itself.
        Assert.Equal(paused, caller.IsInvoking());
    }

    [Theory]
    [InlineData("NoSuchMethod")]
    [InlineData("ToString")] // returns a value
    [InlineData("StartChiming")] // takes arguments
    public void Names_that_are_not_own_parameterless_methods_are_refused_and_logged(string name)
    {
        var caller = SpawnCaller();
        caller.Invoke(name, 0f);
        Tick();
        Assert.False(caller.IsInvoking());
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
    }
}
