/*
 * Runs a racer along a straight, level slide and checks how steering, nudges, speed changes and
 * objects on the slide act on it. A test starts the race, scripts input or calls the track state
 * directly, advances some frames, then reads the follower, the track state, the log or the camera
 * calls. Frame lengths are part of the expected numbers, since nudges and speed ramps advance once
 * per frame. A drag is a total measured from its press, and the press gets a frame of its own
 * first.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Tests.racers;

public sealed class TrackStateTests : IDisposable
{
    private readonly RacerFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The wall is a circle of radius 4 with its axis 4 above the floor, so the height is 4 -
    /// sqrt(16 - x * x) and the roll is asin(x / 4). For x = 2 that is 4 - 3.4641 = 0.5359 and 30
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(2f, 2f, 0.5359f, 30f)]
    [InlineData(-2f, -2f, 0.5359f, -30f)]
    [InlineData(4f, 4f, 4f, 90f)]
    public void Lateral_target_sits_on_the_round_wall_rolled_towards_the_centre(float target, float x, float y, float roll)
    {
        _f.Start();
        _f.Input.Press();
        _f.Frames(1, 0.02f);
        _f.Input.Drag(target);
        // Steering sets the target in the frame; the offset follows at the next physics steps.
        _f.Frames(3, 0.02f);

        var offset = _f.Dp.splineFollower.MotionOffset;
        Assert.Equal(x, offset.X, 3);
        Assert.Equal(y, offset.Y, 3);
        Assert.Equal(roll, _f.Dp.splineFollower.RotationOffset.Z, 2);
    }

    /// <summary>
    /// Both rates are faster than the 50 Hz physics step, so some frames get no new step and the
    /// drawn rider must move in them all the same. At 60 frames a second it may trail by 0.04 +
    /// 0.0333 + 0.001 = 0.0743 units.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void A_steady_drag_moves_the_drawn_rider_sideways_on_every_frame(int framesPerSecond)
    {
        float frame = 1f / framesPerSecond;
        _f.Start();
        _f.Input.Press();
        _f.Frames(1, frame);
        float lastX = _f.Body.Position.X;
        int moves = 0;
        for (int i = 1; i <= framesPerSecond; i++)
        {
            _f.Input.Drag(2f * i / framesPerSecond); // two units a second, never reaching the rim
            _f.Frames(1, frame);
            float x = _f.Body.Position.X;
            // Drawn at most one 50-Hz step behind where the physics step has put it.
            Assert.InRange(_f.Dp.splineFollower.MotionOffset.X - x, -1e-4f, 2f * 0.02f + 2f * frame + 1e-3f);
            if (i > 3)
            {
                Assert.True(x > lastX, $"the rider stood still in frame {i} at {x}");
                moves++;
            }
            lastX = x;
        }
        Assert.Equal(framesPerSecond - 3, moves);
    }

    /// <summary>
    /// The second press measures from the 1 left by the first, giving 1 + 2.5 = 3.5. A drag of 10
    /// would give 11 but is held at the rim, 4.
    /// </summary>
    [Fact]
    public void Steering_is_measured_from_the_offset_at_the_press_and_stops_at_the_rim()
    {
        _f.Start();
        _f.Input.Press();
        _f.Frames(1, 0.02f);
        _f.Input.Drag(1f);
        _f.Frames(2, 0.02f);
        _f.Input.Release();
        _f.Frames(2, 0.02f);
        Assert.Equal(1f, _f.Track.TargetX, 4);

        _f.Input.Press();
        _f.Frames(1, 0.02f);
        _f.Input.Drag(2.5f);
        _f.Frames(1, 0.02f);
        Assert.Equal(3.5f, _f.Track.TargetX, 4);

        _f.Input.Drag(10f);
        _f.Frames(1, 0.02f);
        Assert.Equal(4f, _f.Track.TargetX, 4);

        _f.Input.Release();
        _f.Frames(3, 0.02f);
        Assert.Equal(4f, _f.Track.TargetX, 4);
    }

    [Fact]
    public void A_press_that_begins_during_a_nudge_does_not_steer_until_the_next_press()
    {
        _f.Start();
        _f.Frames(2, 0.1f);
        _f.Track.ShortHorizatontalMove(true);
        _f.Input.Press();
        _f.Frames(1, 0.1f);
        _f.Input.Drag(-3f);
        _f.Frames(3, 0.1f);

        Assert.False(_f.Track.IsHorizontalMove);
        Assert.Equal(1f, _f.Track.TargetX, 4);
    }

    /// <summary>
    /// The expected 2 is the target of 1 at which the nudge began plus the drag of 1 still held.
    /// </summary>
    [Fact]
    public void A_press_held_through_a_nudge_steers_on_from_where_the_nudge_began()
    {
        _f.Start();
        _f.Input.Press();
        _f.Frames(1, 0.02f);
        _f.Input.Drag(1f);
        _f.Frames(5, 0.02f);
        _f.Frames(1, 0.1f);
        _f.Track.ShortHorizatontalMove(true);
        _f.Frames(3, 0.1f);

        Assert.False(_f.Track.IsHorizontalMove);
        Assert.Equal(2f, _f.Track.TargetX, 4);
    }

    [Fact]
    public void A_nudge_moves_in_frame_steps_and_a_second_one_restarts_it_only_after_a_tenth_of_a_second()
    {
        _f.Start();
        _f.Frames(2, 0.1f);
        _f.Track.ShortHorizatontalMove(true);
        Assert.Equal(0.5f, _f.Track.TargetX, 4);
        _f.Frames(1, 0.04f);
        _f.Track.ShortHorizatontalMove(false);
        Assert.Equal(1, _f.Logs.CountLines("开始x移动"));

        // Now 0.04 + 0.07 = 0.11 s have passed since the first nudge, so the next call restarts
        // it, where the one at 0.04 s was ignored.
        _f.Frames(1, 0.07f);
        Assert.True(_f.Track.IsHorizontalMove);
        _f.Track.ShortHorizatontalMove(false);
        Assert.Equal(2, _f.Logs.CountLines("开始x移动"));
        _f.Frames(3, 0.1f);

        // The first nudge was cut short: only the second one reports its end, after moving back left.
        Assert.Equal(1, _f.Logs.CountLines("结束X移动"));
        Assert.True(_f.Track.TargetX < 0f);
    }

    /// <summary>
    /// The call itself moves the target by 0.5 and the next frame by another 0.5; the frame after
    /// that only ends the nudge.
    /// </summary>
    [Fact]
    public void A_nudge_with_tenth_of_a_second_frames_overshoots_to_one_unit()
    {
        _f.Start();
        _f.Frames(2, 0.1f);
        _f.Track.ShortHorizatontalMove(true);
        _f.Frames(1, 0.1f);
        Assert.Equal(1f, _f.Track.TargetX, 4);
        _f.Frames(1, 0.1f);
        Assert.False(_f.Track.IsHorizontalMove);
    }

    /// <summary>
    /// Each step covers the elapsed share of the 0.75 s, measured from the current speed and not
    /// the starting one, so the shares 1/3, 2/3 and 1 compound: 20 + 20 / 3 = 26.667, then 26.667 +
    /// 13.333 * 2 / 3 = 35.556, then 40. Slowing down to 12 follows the same rule.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 26.667f, 35.556f, 40f, 40f })]
    [InlineData(false, new[] { 17.333f, 13.778f, 12f, 12f })]
    public void Boost_and_slow_down_ramp_to_their_target_in_three_quarters_of_a_second(bool boost, float[] speeds)
    {
        _f.Start();
        // The call takes its first ramp step at once, sized by the latest frame, so a 0.25 s frame
        // must come before it.
        _f.Frames(1, 0.25f);
        if (boost) _f.Track.SetHightSpeed(2f);
        else _f.Track.SetLowSpeed(2f);

        for (int i = 0; i < speeds.Length; i++)
        {
            Assert.Equal(speeds[i], _f.Dp.splineFollower.FollowSpeed, 2);
            _f.Frames(1, 0.25f);
        }
        _f.Frames(6, 0.25f);
        Assert.Equal(20f, _f.Dp.splineFollower.FollowSpeed);
        Assert.Equal(1f, _f.Track.SpeedFactor);
        Assert.Equal(1, _f.Logs.CountLines(boost ? "停止加速" : "停止减速减速"));
    }

    /// <summary>
    /// The pad spans z = -8 to -16 and a frame at speed 20 covers 5 units. The speeds equal those
    /// of a direct call, so the frame that meets the pad must not take a second ramp step.
    /// </summary>
    [Fact]
    public void A_speed_pad_met_by_the_sweep_inside_a_frame_ramps_in_one_step_per_frame()
    {
        // Long enough that the 0.25-s frames cannot carry the sweep past it.
        _f.AddBox(FieldCommand.LAYER_PROPS, new Vector3(0, 0.5f, -12f), new Vector3(2, 1, 8), new AddSpeed());
        _f.Start();
        var speeds = new List<float>();
        for (int i = 0; i < 12 && speeds.Count < 4; i++)
        {
            _f.Frames(1, 0.25f);
            if (_f.Track.IsHighSpeed) speeds.Add(_f.Dp.splineFollower.FollowSpeed);
        }

        Assert.Equal(new[] { 26.667f, 35.556f, 40f, 40f }, speeds.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void A_boost_after_a_finished_one_ramps_again_from_the_base_speed()
    {
        _f.Start();
        _f.Frames(1, 0.25f);
        _f.Track.SetHightSpeed(0.5f);
        _f.Frames(4, 0.25f);
        Assert.False(_f.Track.IsHighSpeed);

        _f.Track.SetHightSpeed(2f);
        Assert.True(_f.Track.IsHighSpeed);
        Assert.Equal(26.667f, _f.Dp.splineFollower.FollowSpeed, 2);
        Assert.Equal(2, _f.Logs.CountLines("开始加速"));
    }

    [Fact]
    public void A_slow_down_during_a_boost_hides_the_speed_effect_and_ramps_down_from_the_boosted_speed()
    {
        _f.Start();
        _f.Frames(1, 0.25f);
        _f.Track.SetHightSpeed(2f);
        _f.Frames(1, 0.25f);
        Assert.True(_f.Dp._speedParticleSystem!.SceneObject.ActiveSelf);

        // The boost stands at 35.556 after two steps, one in the call and one in the frame; the
        // slow-down begins its own ramp from there with a share of 1/3.
        _f.Track.SetLowSpeed(0.5f);
        Assert.False(_f.Dp._speedParticleSystem.SceneObject.ActiveSelf);
        Assert.False(_f.Track.IsHighSpeed);
        // 35.556 + (12 - 35.556) / 3
        Assert.Equal(27.704f, _f.Dp.splineFollower.FollowSpeed, 2);
    }

    /// <summary>
    /// The second call logs no new start, but its 0.2 s replaces the 2 s of the running boost, so
    /// the next frame ends it about 1.25 s after it began.
    /// </summary>
    [Fact]
    public void A_shorter_boost_during_a_running_one_ends_it_at_its_next_step()
    {
        _f.Start();
        _f.Frames(1, 0.25f);
        _f.Track.SetHightSpeed(2f);
        _f.Frames(4, 0.25f);
        _f.Track.SetHightSpeed(0.2f);
        Assert.Equal(1, _f.Logs.CountLines("开始加速"));
        _f.Frames(1, 0.25f);
        Assert.False(_f.Track.IsHighSpeed);
        Assert.Equal(20f, _f.Dp.splineFollower.FollowSpeed);
    }

    [Fact]
    public void A_fountain_where_the_slide_ends_throws_the_racer_off_once()
    {
        using var f = new RacerFixture(slideLength: 12f);
        f.AddBox(FieldCommand.LAYER_PROPS, new Vector3(0, 0.5f, -11.6f), new Vector3(2, 2, 0.5f), new PenQuan());
        f.Start();
        // The fountain spans z = -11.35 to -11.85, just before the end at -12, so two causes for
        // flying off come almost together and only one may count. At 0.4 units a frame the end is
        // about 30 frames away, within the limit of 40.
        for (int i = 0; i < 40 && f.CurrentStateName == nameof(TrackState); i++)
            f.Frames(1, 0.02f);

        Assert.Equal(nameof(FlyState), f.CurrentStateName);
        Assert.Equal(1, f.Logs.CountLines("撞到了喷泉"));
        Assert.Equal(1, f.Logs.CountLines("飞出"));
        Assert.False(f.Dp.splineFollower.Follow);
        Assert.False(f.Dp.rigidbody.IsKinematic);
    }

    [Fact]
    public void Sliding_into_a_coin_logs_every_frame_of_contact_but_takes_the_coin_once()
    {
        var coin = _f.AddBox(FieldCommand.LAYER_PROPS, new Vector3(0, 0.5f, -2f), new Vector3(1, 1, 1), new Coin());
        // With no speed the racer stays in reach of the coin. The start is triggered directly
        // because the fixture's Start would run a frame of its own and spoil the count of three.
        _f.Dp.baseSpeed = 0f;
        _f.Player.TriggerStartGo();
        _f.Frames(3, 0.1f);

        Assert.Equal(3, _f.Logs.CountLines("吃到了金币"));
        Assert.True(coin._isTrigger);
        Assert.True(coin.IsInvoking());
    }

    [Fact]
    public void The_jump_layer_ahead_launches_the_racer_at_twelve_along_its_heading()
    {
        _f.AddBox(FieldCommand.LAYER_JumpWater, new Vector3(0, 1f, -20f), new Vector3(8, 2, 2), new Marker(), trigger: true);
        _f.Start();
        // Sixty frames of 0.4 units would reach z = -24, beyond the trigger at -19 to -21.
        for (int i = 0; i < 60 && _f.CurrentStateName == nameof(TrackState); i++)
            _f.Frames(1, 0.02f);

        Assert.Equal(nameof(EndDiveState), _f.CurrentStateName);
        var v = _f.Dp.rigidbody.Velocity;
        Assert.Equal(-12f, v.Z, 0);
        Assert.Equal(0f, v.X, 3);
        Assert.Equal(new[] { "track:Slide", "jump" }, _f.Cameras.Calls.Skip(0).Where(c => c != "register"));
    }

    [Fact]
    public void Start_distance_is_applied_a_tenth_of_a_second_later_and_the_race_start_restores_the_speed()
    {
        _f.Frames(1, 0.02f);
        _f.Player.SetStartDisntace(10f);
        _f.Frames(2, 0.02f);
        Assert.Equal(0f, _f.Player.GetDistance(), 2);
        _f.Frames(5, 0.02f);
        Assert.Equal(10f, _f.Player.GetDistance(), 1);

        _f.Player.TriggerStartGo();
        // The repeated start must change nothing; a second camera switch would show up in the list
        // below.
        _f.Player.TriggerStartGo();
        Assert.Equal(nameof(TrackState), _f.CurrentStateName);
        Assert.Equal(20f, _f.Dp.splineFollower.FollowSpeed);
        Assert.Equal(new[] { "track:Slide" }, _f.Cameras.Calls);
    }
}
