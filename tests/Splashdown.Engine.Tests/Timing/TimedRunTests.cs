/*
 * Checks how TimedRun measures elapsed time, when it finishes and how it reacts to a changed
 * duration or a stopped clock. MakeRun logs each step as elapsed sixteenths and frame number, so
 * "2@5" means 2/16 s reached in frame 5. The tests tick once before Start, because the first step
 * runs inside that call and counts the current frame's 1/16 s.
 */
using Splashdown.Engine.Timing;

namespace Splashdown.Engine.Tests.Timing;

public class TimedRunTests : EngineTest
{
    private const float Sixteenth = 1f / 16f; // exact in binary, so time sums stay exact

    private sealed class Host : Component;

    private readonly List<string> _log = new();
    private float _duration;

    private TimedRun MakeRun() => new(
        duration: () => _duration,
        step: t => _log.Add($"{t * 16}@{World.FrameCount}"),
        finish: () => _log.Add($"end@{World.FrameCount}"));

    [Theory]
    // The last step may carry the elapsed time past the duration; the finish comes on the step after it.
    [InlineData(0.25f, new[] { "1@1", "2@2", "3@3", "4@4", "end@5" })]
    [InlineData(0.2f, new[] { "1@1", "2@2", "3@3", "4@4", "end@5" })]
    [InlineData(0.0625f, new[] { "1@1", "end@2" })]
    [InlineData(0f, new[] { "end@1" })]
    public void Steps_get_the_elapsed_time_until_it_reaches_the_duration_then_the_run_finishes(float duration, string[] expected)
    {
        _duration = duration;
        var run = MakeRun();
        var host = SceneObject.Spawn("host").AddComponent<Host>();
        Tick(1, Sixteenth);

        var handle = run.Start(host);
        Tick(6, Sixteenth);

        Assert.Same(run.Handle, handle);
        Assert.Equal(expected, _log);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void A_duration_lengthened_while_running_carries_the_run_on_from_its_own_start()
    {
        _duration = Sixteenth;
        var run = MakeRun();
        var host = SceneObject.Spawn("host").AddComponent<Host>();
        Tick(1, Sixteenth);

        run.Start(host);
        // The step inside Start has already reached the old duration, but the finish is only
        // decided on the next step, which sees the new one.
        _duration = 3 * Sixteenth;
        Tick(3, Sixteenth);

        Assert.Equal(new[] { "1@1", "2@2", "3@3", "end@4" }, _log);
        Assert.Equal(3 * Sixteenth, run.Elapsed);
    }

    [Fact]
    public void Frames_in_which_no_game_time_passes_are_no_steps()
    {
        _duration = 2 * Sixteenth;
        var run = MakeRun();
        var host = SceneObject.Spawn("host").AddComponent<Host>();
        Tick(1, Sixteenth);

        run.Start(host);
        World.Clock.TimeScale = 0f;
        // Frames 2 to 4 pass without an entry or added time, so frame 5 logs the second sixteenth
        // and frame 6 the end.
        Tick(3, Sixteenth);
        World.Clock.TimeScale = 1f;
        Tick(2, Sixteenth);

        Assert.Equal(new[] { "1@1", "2@5", "end@6" }, _log);
    }
}
