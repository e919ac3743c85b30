/*
 * Checks the airborne part of a run: velocity and steering in FlyState, landing on a lower piece,
 * the death probe and the revive. FlyAt starts the shared RacerFixture, stops the spline follower
 * and enters FlyState at a chosen pose; the tests then step frames and read the state name, body,
 * follower and logs. Slides and boxes must be in place before the frame that should meet them.
 */
using System.Numerics;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.racers;

public sealed class FlightTests : IDisposable
{
    private readonly RacerFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>Takes the racer off the slide by hand, standing still at a world position.</summary>
    private FlyState FlyAt(Vector3 position, float yaw = 0f)
    {
        _f.Start();
        // The follower is stopped before the pose is set, so that it does not put the body back on
        // the slide.
        _f.Dp.splineFollower.Follow = false;
        _f.Body.SetPositionAndRotation(position, Rotations.FromEulerDegrees(0, yaw, 0));
        _f.Machine.ChangeState<FlyState>(null);
        return _f.Machine.GetState<FlyState>()!;
    }

    [Theory]
    [InlineData(0f, -30f, -20f)]
    [InlineData(90f, -30f, -20f)]
    [InlineData(90f, -4f, -4f)]
    public void Flight_velocity_follows_the_heading_at_five_and_caps_the_fall_at_twenty(float yaw, float fall, float expectedFall)
    {
        var fly = FlyAt(new Vector3(0, 50, 0), yaw);
        _f.Dp.rigidbody.Velocity = new Vector3(9, fall, 9);
        // FixedUpdate is called directly, so nothing else moves the body between the velocity set
        // and the one read. The sideways 9s must be replaced by heading times 5, while a fall of
        // -30 is cut to -20 and one of -4 is kept.
        fly.FixedUpdate();

        var forward = _f.Body.Forward;
        var v = _f.Dp.rigidbody.Velocity;
        Assert.Equal(expectedFall, v.Y, 4);
        Assert.Equal(forward.X * 5f, v.X, 4);
        Assert.Equal(forward.Z * 5f, v.Z, 4);
    }

    [Fact]
    public void Dragging_turns_the_heading_from_the_yaw_at_the_press()
    {
        _f.Dp._rotateSpeed = 45f;
        FlyAt(new Vector3(0, 50, 0), yaw: 10f);
        _f.Input.Press();
        // The press needs a frame of its own, in which the state takes the yaw of 10 as its base;
        // the drag then adds 2 * 45 = 90 degrees, giving 100.
        _f.Frames(1, 0.02f);
        _f.Input.Drag(2f);
        _f.Frames(1, 0.02f);

        Assert.Equal(100f, _f.Body.EulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(1.5f, nameof(TrackState))]
    [InlineData(2.5f, nameof(FlyState))]
    public void Coming_down_within_two_units_of_a_lower_piece_puts_the_racer_on_that_piece(float height, string expected)
    {
        var lower = _f.AddSlide("Lower", new Vector3(0, -15, -200), 100f);
        // The piece starts at z = -200 and is 100 long, so z = -230 lies 30 along it, the 0.3
        // expected below.
        FlyAt(new Vector3(0, -15 + height, -230));
        _f.Frames(1, 0.02f);

        Assert.Equal(expected, _f.CurrentStateName);
        if (expected != nameof(TrackState)) return;
        Assert.Same(lower, _f.Dp.splineFollower.Spline);
        Assert.Same(lower, _f.Dp.splineProjector.Spline);
        Assert.Equal(0.3, _f.Dp.splineFollower.Percent, 2);
        Assert.Equal(Vector2.Zero, _f.Dp.splineFollower.MotionOffset);
        Assert.True(_f.Dp.rigidbody.IsKinematic);
        Assert.Equal("track:Lower", _f.Cameras.Calls[^1]);
    }

    [Theory]
    [InlineData(0.2f, nameof(DieState))]
    [InlineData(0.3f, nameof(FlyState))]
    public void The_death_probe_reaches_a_quarter_unit_below_the_racer(float height, string expected)
    {
        // The box is 1 high around y = -40.5, so its top is at -40 and the height is the gap the
        // probe must bridge.
        _f.AddBox(FieldCommand.LAYER_DEATH, new Vector3(50, -40.5f, 50), new Vector3(20, 1, 20), new Marker());
        FlyAt(new Vector3(50, -40 + height, 50));
        _f.Frames(1, 0.02f);

        Assert.Equal(expected, _f.CurrentStateName);
    }

    [Fact]
    public void A_death_and_a_landing_in_the_same_frame_leave_the_racer_dead_with_one_death_event()
    {
        int deaths = 0;
        _f.Player.OnDie += (_, _) => deaths++;
        // The box top is at 1.3, only 0.2 below the racer, which is also 1.5 above the slide:
        // death and landing are both within reach in this frame.
        _f.AddBox(FieldCommand.LAYER_DEATH, new Vector3(0, 1.25f, -50), new Vector3(6, 0.1f, 6), new Marker());
        FlyAt(new Vector3(0, 1.5f, -50));
        _f.Frames(1, 0.02f);

        Assert.Equal(nameof(DieState), _f.CurrentStateName);
        Assert.Equal(1, _f.Logs.CountLines("角色死亡"));
        Assert.Equal(0, _f.Logs.CountLines("触发恢复轨道"));
        Assert.Equal(1, deaths);
        Assert.True(_f.Dp.rigidbody.IsKinematic);
    }

    [Fact]
    public void Revive_puts_the_player_back_on_its_piece_a_safe_stretch_before_where_it_fell_and_a_second_death_raises_nothing()
    {
        int deaths = 0;
        _f.Player.OnDie += (_, _) => deaths++;
        _f.AddBox(FieldCommand.LAYER_DEATH, new Vector3(30, -10.5f, -120), new Vector3(10, 1, 10), new Marker());
        FlyAt(new Vector3(30, -10f, -120));
        // Raises the speed before the death, so that the checks after the revive can show it was
        // reset.
        _f.Track.SetHightSpeed(3f);
        _f.Frames(1, 0.02f);
        Assert.Equal(nameof(DieState), _f.CurrentStateName);

        _f.Player.SetRevice();
        Assert.Equal(nameof(TrackState), _f.CurrentStateName);
        // The nearest point is 120 along the slide; the revive comes back 40 before it, at the cruising speed.
        Assert.Equal(0.2, _f.Dp.splineFollower.Percent, 2);
        Assert.False(_f.Track.IsHighSpeed);
        _f.Frames(10, 0.02f);
        Assert.Equal(_f.Dp.baseSpeed, _f.Dp.splineFollower.FollowSpeed);
        Assert.Equal(1f, _f.Track.SpeedFactor);
        Assert.Equal(Vector3.Zero, _f.Dp.splineFollower.RotationOffset);
        Assert.True(_f.Dp.splineFollower.Follow);
        Assert.Equal("track:Slide", _f.Cameras.Calls[^1]);

        // The state is entered again, hence two log lines, but OnDie stays at one.
        _f.Machine.ChangeState<DieState>(null);
        Assert.Equal(1, deaths);
        Assert.Equal(2, _f.Logs.CountLines("进入死亡"));
    }

    [Fact]
    public void A_press_held_through_a_landing_steers_on_from_the_centre_line_without_a_new_press()
    {
        var lower = _f.AddSlide("Lower", new Vector3(0, -15, -200), 100f);
        _f.Input.Press(1.5f);
        FlyAt(new Vector3(0, -13.5f, -230));
        _f.Frames(1, 0.02f);
        Assert.Equal(nameof(TrackState), _f.CurrentStateName);
        Assert.Same(lower, _f.Player.SplineComputer);

        _f.Input.Drag(2.5f);
        _f.Frames(3, 0.02f);
        // The drag counts from the displacement held at the landing: 2.5 - 1.5 = 1, applied from
        // the centre line.
        Assert.Equal(1f, _f.Track.TargetX, 4);
        Assert.Equal(1f, _f.Dp.splineFollower.MotionOffset.X, 3);
    }
}
