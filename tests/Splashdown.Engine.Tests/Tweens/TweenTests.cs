/*
 * Checks single tweens from start to end: easing, loops, delay, time scale, killing, and what
 * happens when a target is destroyed or a callback throws. Each test starts tweens on local
 * variables, transforms or a material, then advances its own world by quarter-second frames and
 * compares the values reached. Tweens register with a shared runner, whose active count shows
 * whether finished, killed or failed ones were let go. The world is built with an in-memory log so
 * that errors can be counted.
 */
using System.Numerics;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Tweens;

namespace Splashdown.Engine.Tests.Tweens;

public class TweenTests
{
    private readonly MemoryLogSink _log = new();
    private readonly EngineWorld _world;

    public TweenTests()
    {
        _world = new EngineWorld(new Logger(_log));
        // Quarter-second frames have to fit within the clock's limit, or the expected values would
        // not match the time played.
        _world.Clock.MaxDeltaTime = 1f;
    }

    private void Run(int frames, float delta = 0.25f)
    {
        for (int i = 0; i < frames; i++) _world.Frame(delta);
    }

    [Fact]
    public void A_value_tween_plays_over_its_duration_with_the_default_ease_and_completes_once()
    {
        float value = 0;
        int completions = 0;
        var tween = Tweening.To(() => value, v => value = v, 10f, 1f).OnComplete(() => completions++);

        Run(2);
        Assert.Equal(7.5f, value, 4); // quadratic ease-out at half time
        Run(2);
        Assert.Equal(10f, value);
        // Runs past the end to show that the completion callback does not fire again.
        Run(3);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// A cycle lasts 1 s, so the samples fall at its middle and its end. Two back-and-forth cycles
    /// finish at the start value, 0, two restarting ones at 10, and a count of -1 goes on without
    /// completing.
    /// </summary>
    [Theory]
    [InlineData(LoopType.BackAndForth, 2, new[] { 5f, 10f, 5f, 0f, 0f })]
    [InlineData(LoopType.Restart, 2, new[] { 5f, 10f, 5f, 10f, 10f })]
    [InlineData(LoopType.BackAndForth, -1, new[] { 5f, 10f, 5f, 0f, 5f })]
    public void Loops_replay_the_cycle(LoopType loopType, int loops, float[] everyHalfSecond)
    {
        float value = 0;
        bool completed = false;
        Tweening.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, loopType).OnComplete(() => completed = true);

        foreach (var expected in everyHalfSecond)
        {
            Run(2);
            Assert.Equal(expected, value, 4);
        }
        Assert.Equal(loops > 0, completed);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_when_the_tween_begins()
    {
        float value = 0;
        Tweening.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        Run(1);
        value = 4; // changed by someone else before the tween begins
        Run(1);
        // The delay is used up in this frame and the tween reads 4 as its start, not the 0 present
        // when it was created.
        Assert.Equal(4f, value);
        Run(2);
        // Half a second in, the value is halfway from 4 to 10.
        Assert.Equal(7f, value, 4);
    }

    [Fact]
    public void Unscaled_tweens_play_while_the_time_scale_is_zero()
    {
        float scaled = 0, unscaled = 0;
        Tweening.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweening.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaledTime();
        _world.Clock.TimeScale = 0;

        Run(2);

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens_and_completes_them_on_request()
    {
        var a = SceneObject.Spawn("a").Transform;
        var b = SceneObject.Spawn("b").Transform;
        bool aCompleted = false;
        a.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => aCompleted = true);
        a.ScaleTo(2f, 1f);
        b.MoveTo(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        Run(1);

        // Counts both the move and the scale, which share the transform as their target.
        Assert.Equal(2, Tweening.Kill(a));
        Run(1);
        // Still the position after the first frame, a quarter of the way to 10; the second frame
        // moved only b.
        Assert.Equal(2.5f, a.Position.X, 4);
        Assert.False(aCompleted);
        Assert.False(Tweening.IsTweening(a));
        Assert.Equal(5f, b.Position.Y, 4);

        // Completing moves the tween to its end value at once, without another frame.
        Assert.Equal(1, Tweening.Kill(b, complete: true));
        Assert.Equal(10f, b.Position.Y);
        Assert.Equal(0, Tweening.Runner.ActiveCount);
    }

    [Fact]
    public void Tweens_of_destroyed_objects_are_dropped()
    {
        var doomed = SceneObject.Spawn("doomed");
        float touched = 0;
        doomed.Transform.MoveLocalYTo(5f, 1f).OnUpdate(() => touched++);
        Run(1);
        SceneObject.Destroy(doomed); // goes at the end of the next frame, which still animates it

        Run(3);
        Assert.Equal(2, touched);
        Assert.Equal(0, Tweening.Runner.ActiveCount);
    }

    /// <summary>
    /// A yaw of 360 degrees is the same orientation as 0, so the shortest path does not move at
    /// all, while the full turn faces backwards at half time.
    /// </summary>
    [Theory]
    [InlineData(RotationPath.FullTurn, 180f)]
    [InlineData(RotationPath.Shortest, 0f)]
    public void Full_turn_rotation_goes_all_the_way_round(RotationPath path, float yawAtHalfTime)
    {
        var pack = SceneObject.Spawn("pack").Transform;
        pack.RotateLocalTo(new Vector3(0, 360, 0), 1f, path).SetEase(Ease.Linear);

        Run(2);
        Assert.Equal(yawAtHalfTime, pack.LocalEulerAngles.Y, 2);
        Run(2);
        // A quaternion and its negation stand for the same rotation, and a full turn may end on
        // either, so both signs are accepted.
        Assert.True(Quaternion.Dot(pack.LocalRotation, Quaternion.Identity) is > 0.9999f or < -0.9999f);
    }

    [Fact]
    public void Rotate_by_sways_about_the_start_and_comes_back()
    {
        var body = SceneObject.Spawn("body").Transform;
        body.LocalRotation = Rotations.FromEulerDegrees(0, 90, 0);
        var start = body.LocalRotation;
        body.RotateLocalBy(new Vector3(0, 0, 20), 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.BackAndForth);

        Run(4);
        // Takes the start rotation out, leaving the sway in the body's own axes; the world angles
        // would mix in the 90 degree yaw.
        var swayed = Quaternion.Inverse(start) * body.LocalRotation;
        Assert.Equal(20f, Rotations.ToEulerDegrees(swayed).Z, 2);
        // The second loop plays the sway backwards for one more second.
        Run(4);
        Assert.True(Quaternion.Dot(start, body.LocalRotation) > 0.9999f);
    }

    [Fact]
    public void Colour_and_opacity_tweens_change_the_material()
    {
        var material = new Material { BaseColor = new Color(1, 0, 0, 1) };
        material.FadeTo(0f, 1f).SetEase(Ease.Linear);

        Run(2);

        // Only the alpha moves, halfway from 1 to 0; the colour channels keep their values.
        Assert.Equal(new Color(1, 0, 0, 0.5f), material.BaseColor);
        Assert.True(Tweening.IsTweening(material));
    }

    [Fact]
    public void A_failing_callback_stops_its_tween_with_an_error_and_spares_the_others()
    {
        float healthy = 0;
        // Started first, so its failure comes up before the healthy tween has had its turn in the
        // frame.
        Tweening.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("broken setter"));
        Tweening.To(() => healthy, v => healthy = v, 1f, 1f).SetEase(Ease.Linear);

        Run(2);

        Assert.Equal(0.5f, healthy, 4);
        // Two frames have run but only one error is logged, so the failed tween was dropped on its
        // first failure.
        Assert.Equal(1, _log.Count(LogLevel.Error));
        Assert.Equal(1, Tweening.Runner.ActiveCount);
    }
}
