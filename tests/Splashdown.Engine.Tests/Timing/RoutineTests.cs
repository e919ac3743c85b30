/*
 * Checks when routines step, wait, stop and fail, and how a reusable TimedRun behaves when it is
 * restarted. Most tests start the Steps iterator on a spawned host, move frames on with Tick, and
 * compare _steps, whose entries carry the frame number in which they were written. The first step
 * runs inside StartRoutine, so a routine started before any Tick logs it at frame 0. The later
 * tests use CountingRun, which logs begin, step and end without frame numbers, so there the order
 * alone tells the story.
 */
using Splashdown.Engine.Timing;

namespace Splashdown.Engine.Tests.Timing;

public class RoutineTests : EngineTest
{
    private const float Sixteenth = 1f / 16f; // exact in binary, so time sums stay exact

    private sealed class Host : Component;

    private readonly List<string> _steps = new();

    /// <summary>
    /// Logs one entry before each yield and a last one after the loop, so a count of 2 needs two
    /// resumes after the start: step0, step1, end.
    /// </summary>
    private IEnumerator<Wait> Steps(Wait wait, int count = 2)
    {
        for (int i = 0; i < count; i++)
        {
            _steps.Add($"step{i}@{World.FrameCount}");
            yield return wait;
        }
        _steps.Add($"end@{World.FrameCount}");
    }

    private static Host SpawnHost() => SceneObject.Spawn("host").AddComponent<Host>();

    [Fact]
    public void First_step_runs_inside_the_start_call()
    {
        var handle = SpawnHost().StartRoutine(Steps(Wait.Frame));
        Assert.Equal(new[] { "step0@0" }, _steps);
        Assert.True(handle.IsRunning);
    }

    [Fact]
    public void Yielding_the_default_wait_resumes_on_each_following_frame()
    {
        var handle = SpawnHost().StartRoutine(Steps(default));
        Tick(3);
        Assert.Equal(new[] { "step0@0", "step1@1", "end@2" }, _steps);
        Assert.False(handle.IsRunning);
    }

    /// <summary>
    /// One game second at scale 0.5 takes two real seconds, 32 frames of 1/16 s; at scale 2 it
    /// takes 8. The real second takes 16 frames in each case.
    /// </summary>
    [Theory]
    [InlineData(1f, 16, 16)]
    [InlineData(0.5f, 32, 16)]
    [InlineData(2f, 8, 16)]
    public void Scaled_seconds_follow_the_time_scale_and_real_seconds_do_not(float timeScale, int scaledFrame, int realFrame)
    {
        Time.TimeScale = timeScale;
        var host = SpawnHost();
        host.StartRoutine(Steps(Wait.Seconds(1f), 1));
        var realSteps = new List<long>();
        host.StartRoutine(RealSecond(realSteps));

        // Longer than the slowest case, 32 frames, so an extra or late entry would show up.
        Tick(40, Sixteenth);

        Assert.Equal(new[] { "step0@0", $"end@{scaledFrame}" }, _steps);
        Assert.Equal(new long[] { realFrame }, realSteps);
    }

    private IEnumerator<Wait> RealSecond(List<long> frames)
    {
        yield return Wait.RealSeconds(1f);
        frames.Add(World.FrameCount);
    }

    [Fact]
    public void Wait_until_resumes_on_the_first_frame_the_condition_holds()
    {
        bool open = false;
        SpawnHost().StartRoutine(Steps(Wait.Until(() => open), 1));
        Tick(3);
        // The condition was false in frames 1 to 3 and turns true between frames, so frame 4 is
        // the first that can see it.
        open = true;
        Tick(2);
        Assert.Equal(new[] { "step0@0", "end@4" }, _steps);
    }

    [Fact]
    public void Stopped_routines_never_step_again()
    {
        var host = SpawnHost();
        var byHandle = host.StartRoutine(Steps(Wait.Frame, 5));
        Tick();
        host.StopRoutine(byHandle);
        Tick(3);

        Assert.Equal(new[] { "step0@0", "step1@1" }, _steps);
        Assert.False(byHandle.IsRunning);
        // The stopped routine must also leave the running list, not just stay idle in it.
        Assert.Equal(0, World.Routines.Count);
    }

    [Fact]
    public void A_routine_can_stop_itself_through_its_handle()
    {
        RoutineHandle? self = null;
        int steps = 0;
        IEnumerator<Wait> StopsItself()
        {
            while (true)
            {
                steps++;
                // Stopping waits for the second step because the first runs inside StartRoutine,
                // before self has been assigned. The body still runs on to its yield, but is not
                // resumed after that.
                if (steps == 2) self!.Stop();
                yield return Wait.Frame;
            }
        }

        self = SpawnHost().StartRoutine(StopsItself());
        Tick(4);

        Assert.Equal(2, steps);
        Assert.False(self.IsRunning);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Routines_stop_when_their_host_is_deactivated_or_destroyed(bool destroy)
    {
        var host = SpawnHost();
        var handle = host.StartRoutine(Steps(Wait.Frame, 5));
        Tick();

        if (destroy) SceneObject.Destroy(host.SceneObject);
        else host.SceneObject.SetActive(false);
        Tick(2);
        // Waking the host must not revive the routine; it stays stopped and logs nothing in the
        // last two frames.
        if (!destroy) host.SceneObject.SetActive(true);
        Tick(2);

        Assert.False(handle.IsRunning);
        // Destruction is deferred to the end of the frame, so the routine still steps in that frame.
        var expected = destroy ? new[] { "step0@0", "step1@1", "step2@2" } : new[] { "step0@0", "step1@1" };
        Assert.Equal(expected, _steps);
    }

    [Fact]
    public void Starting_on_an_inactive_host_does_nothing_and_warns()
    {
        var host = SpawnHost();
        host.SceneObject.SetActive(false);

        var handle = host.StartRoutine(Steps(Wait.Frame));

        // A refused start still returns a handle, and not even the first step has run.
        Assert.False(handle.IsRunning);
        Assert.Empty(_steps);
        Assert.Equal(1, LogLines.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throwing_routine_or_wait_condition_is_logged_and_stops_only_that_routine(bool inCondition)
    {
        IEnumerator<Wait> Throws()
        {
            // Both cases fail in frame 1: either the condition throws when it is checked, or the
            // body throws when it resumes.
            yield return inCondition ? Wait.Until(() => throw new InvalidOperationException("boom")) : Wait.Frame;
            throw new InvalidOperationException("boom");
        }

        var host = SpawnHost();
        var bad = host.StartRoutine(Throws());
        var good = host.StartRoutine(Steps(Wait.Frame, 5));
        Tick(3);

        Assert.False(bad.IsRunning);
        Assert.True(good.IsRunning);
        // One step inside the start call and one in each of three frames; with five steps to take,
        // the good routine is still running.
        Assert.Equal(4, _steps.Count);
        Assert.Equal(1, LogLines.Count(LogLevel.Error));
    }

    /// <summary>A timed run of <see cref="Length"/> sixteenth-second steps that logs each of them.</summary>
    private sealed class CountingRun
    {
        /// <summary>
        /// Read through the duration callback each time, so an initializer can still set it after
        /// the constructor has built the run.
        /// </summary>
        public int Length = 3;
        public readonly TimedRun Run;
        private int _step;

        public CountingRun(List<string> log, string name) => Run = new TimedRun(
            duration: () => Length * Sixteenth,
            step: _ => log.Add($"{name}:{_step++}"),
            finish: () => log.Add($"{name}:end"),
            begin: () =>
            {
                // Each new run counts from 0 again, so the log shows whether a step belongs to a
                // fresh run or carries on an old one.
                _step = 0;
                log.Add($"{name}:begin");
            });
    }

    [Fact]
    public void Restarting_a_reused_handle_ends_its_earlier_run_and_the_new_run_begins_afresh()
    {
        var host = SpawnHost();
        var run = new CountingRun(_steps, "a");
        var handle = run.Run.Handle;
        run.Run.Start(host);
        Tick(1, Sixteenth);
        var again = run.Run.Start(host);
        Tick(4, Sixteenth);

        Assert.Same(handle, again);
        // Each Start logs begin and step 0 within the call. The first run adds step 1 in its one
        // frame; the second adds steps 1 and 2 and its end in three frames, and the fourth adds
        // nothing.
        Assert.Equal(new[] { "a:begin", "a:0", "a:1", "a:begin", "a:0", "a:1", "a:2", "a:end" }, _steps);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, World.Routines.Count);
    }

    [Fact]
    public void A_run_restarted_by_another_routine_during_a_frame_steps_only_once_in_that_frame()
    {
        var host = SpawnHost();
        var restarted = new CountingRun(_steps, "b") { Length = 10 };
        var handle = restarted.Run.Handle;
        IEnumerator<Wait> RestartsOnce()
        {
            yield return Wait.Frame;
            restarted.Run.Start(host);
        }

        // The restarter comes first in the running order, so the restarted run's old entry is still ahead of it.
        host.StartRoutine(RestartsOnce());
        restarted.Run.Start(host);
        Tick(2, Sixteenth);

        // If the old entry also stepped the new run in frame 1, b:1 would come a frame early and
        // the list would end with b:2.
        Assert.Equal(new[] { "b:begin", "b:0", "b:begin", "b:0", "b:1" }, _steps);
        Assert.True(handle.IsRunning);
    }

    [Fact]
    public void Stopping_a_host_ends_a_reused_run_and_a_later_restart_runs_again()
    {
        var host = SpawnHost();
        var run = new CountingRun(_steps, "c") { Length = 1 };
        run.Run.Start(host);
        host.StopAllRoutines();
        // The stopped run must stay silent in this frame, although its end was due.
        Tick(1, Sixteenth);
        run.Run.Start(host);
        Tick(2, Sixteenth);

        Assert.Equal(new[] { "c:begin", "c:0", "c:begin", "c:0", "c:end" }, _steps);
    }

    /// <summary>Starts the counting routine from one of its own callbacks, in a chosen frame.</summary>
    private sealed class StartsInCallback(Func<IEnumerator<Wait>> routine, string phase, long frame) : Component
    {
        /// <summary>
        /// This callback runs in the first frame after spawning, which is why the "start" case is
        /// paired with frame 1 and the others with 2.
        /// </summary>
        protected override void OnStart() { if (phase == "start") Go(); }
        protected override void OnPhysicsStep() { if (phase == "physics") Go(); }
        protected override void OnUpdate() { if (phase == "update") Go(); }
        protected override void OnLateUpdate() { if (phase == "late") Go(); }

        private void Go()
        {
            // The frame check keeps callbacks that run every frame from starting more than one
            // routine.
            if (World.FrameCount == frame) StartRoutine(routine());
        }
    }

    [Theory]
    [InlineData("start", 1)]
    [InlineData("physics", 2)]
    [InlineData("update", 2)]
    [InlineData("late", 2)]
    public void A_routine_started_inside_a_frame_takes_one_step_in_that_frame_then_one_per_frame(string phase, long frame)
    {
        SceneObject.Spawn("host").AddComponent(new StartsInCallback(() => Steps(Wait.Frame, 3), phase, frame));
        // The cases starting in frame 2 log their end in frame 5, the last one ticked.
        Tick(5, 0.02f);

        Assert.Equal(new[] { $"step0@{frame}", $"step1@{frame + 1}", $"step2@{frame + 2}", $"end@{frame + 3}" }, _steps);
    }
}
