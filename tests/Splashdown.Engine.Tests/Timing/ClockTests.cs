/*
 * Feeds the world's clock chosen raw frame times and checks the scaled and unscaled deltas, their
 * running totals, the settings it refuses and the delta seen by physics callbacks.
 */
using Splashdown.Engine.Timing;

namespace Splashdown.Engine.Tests.Timing;

public class ClockTests : EngineTest
{
    /// <summary>
    /// Reads the delta inside the callback, because it may differ there from the value seen between
    /// frames.
    /// </summary>
    private sealed class RecordsPhysicsDelta : Component
    {
        public readonly List<float> Deltas = new();
        protected override void OnPhysicsStep() => Deltas.Add(Time.DeltaTime);
    }

    [Theory]
    [InlineData(0.05f, 1f, 0.05f, 0.05f)]
    [InlineData(0.5f, 1f, 1f / 3f, 1f / 3f)] // a stall is clamped to a third of a second
    [InlineData(0.05f, 0.5f, 0.025f, 0.05f)]
    [InlineData(0.05f, 0f, 0f, 0.05f)]     // paused game, real time goes on
    [InlineData(0.05f, -2f, 0f, 0.05f)]    // negative scale counts as paused
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(float.NaN, 1f, 0f, 0f)]
    [InlineData(float.PositiveInfinity, 1f, 0f, 0f)]
    public void Frame_delta_is_clamped_then_scaled(float raw, float scale, float scaled, float unscaled)
    {
        Time.TimeScale = scale;
        // Clamping comes before scaling, and unscaled time is clamped too. Negative, NaN and
        // infinite raw times count as 0, not as the maximum. Three equal frames make each total
        // three times the delta.
        Tick(3, raw);

        Assert.Equal(scaled, Time.DeltaTime, 5);
        Assert.Equal(unscaled, Time.UnscaledDeltaTime, 5);
        Assert.Equal(scaled * 3, Time.TimeSinceStart, 4);
        Assert.Equal(unscaled * 3, Time.UnscaledTime, 4);
    }

    [Theory]
    [InlineData(nameof(Clock.FixedDeltaTime), 0f)]
    [InlineData(nameof(Clock.FixedDeltaTime), -0.02f)]
    [InlineData(nameof(Clock.FixedDeltaTime), float.NaN)]
    [InlineData(nameof(Clock.MaxDeltaTime), 0f)]
    [InlineData(nameof(Clock.MaxDeltaTime), float.PositiveInfinity)]
    [InlineData(nameof(Clock.TimeScale), float.NaN)]
    [InlineData(nameof(Clock.TimeScale), float.PositiveInfinity)]
    public void Settings_that_would_hang_or_poison_the_clock_are_refused(string setting, float value)
    {
        var clock = World.Clock;
        Action set = setting switch
        {
            nameof(Clock.FixedDeltaTime) => () => clock.FixedDeltaTime = value,
            nameof(Clock.MaxDeltaTime) => () => clock.MaxDeltaTime = value,
            _ => () => clock.TimeScale = value,
        };

        Assert.Throws<ArgumentOutOfRangeException>(set);
        // A normal frame after the refusal shows that the earlier setting is still in force.
        Tick();
        Assert.Equal(Step, Time.DeltaTime, 5);
    }

    [Fact]
    public void Physics_callbacks_see_the_fixed_step_and_follow_scaled_time()
    {
        var recorder = SceneObject.Spawn("obj").AddComponent<RecordsPhysicsDelta>();
        Tick(1, 0.02f);
        // Drops the steps of the first frame so that only the four below are counted.
        recorder.Deltas.Clear();

        Time.TimeScale = 0.5f;
        // Four frames of 0.02 at half speed make 0.04 of game time, enough for two fixed steps of
        // 0.02. Between frames the delta is the scaled 0.01 again.
        Tick(4, 0.02f);

        Assert.Equal(new[] { 0.02f, 0.02f }, recorder.Deltas);
        Assert.Equal(0.01f, Time.DeltaTime, 5);
    }
}
