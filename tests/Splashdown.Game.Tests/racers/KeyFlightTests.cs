/*
 * Flies the racer with the desktop input component fed by a ScriptedInput, and compares how keys
 * and a pointer drag turn the glider. The script is installed in the constructor; each test then
 * calls Start, and TakeOff after it, before changing the script and stepping frames. Results are
 * read as the body's yaw.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Game.Tests.racers;

/// <summary>Steering a glider with the player's real input component: keys against the pointer.</summary>
public sealed class KeyFlightTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Headings are compared as plain numbers, so 90 leaves room on both sides before the yaw
    /// wraps.
    /// </summary>
    private const float TakeOffYaw = 90f;

    private readonly RacerFixture _f = new(desktopInput: true);
    private readonly ScriptedInput _input = new();

    public KeyFlightTests() => _f.World.InputSource = _input;

    public void Dispose() => _f.Dispose();

    private float Heading => _f.Body.EulerAngles.Y;

    /// <summary>Takes the racer off the slide by hand, high above it, heading along the world's x axis.</summary>
    private void TakeOff()
    {
        _f.Dp.splineFollower.Follow = false;
        // The longest flight here is 588 frames, or 9.8 s; at the fall cap of 20 it drops less
        // than the 200 units given.
        _f.Body.SetPositionAndRotation(new Vector3(0, 200, -50), Rotations.FromEulerDegrees(0, TakeOffYaw, 0));
        _f.Machine.ChangeState<FlyState>(null);
    }

    [Theory]
    [InlineData(true, TakeOffYaw)]
    [InlineData(false, TakeOffYaw + 30f)]
    public void Keys_turn_the_glider_only_while_held_and_a_drag_sets_its_heading_for_good(bool keys, float headingAfter)
    {
        _f.Start();
        TakeOff();
        if (!keys)
        {
            // The press gets its own frame, so the drag has a starting point to be measured from.
            _input.Press(500, 900);
            _f.Frames(1, Frame);
        }
        float last = Heading;
        for (int frame = 1; frame <= 15; frame++)
        {
            if (keys) _input.HoldKey(Key.Right, true);
            else _input.MoveTo(500 + 100 * frame / 15f, 900);
            _f.Frames(1, Frame);
            Assert.True(Heading > last, $"heading {Heading} after {last} at frame {frame}");
            last = Heading;
        }
        if (keys) _input.HoldKey(Key.Right, false);
        else _input.Release();

        for (int frame = 0; frame < 120; frame++)
        {
            _f.Frames(1, Frame);
            // A key's turn may swing back and a drag's may stay, but neither may grow; the margin
            // only absorbs rounding.
            Assert.True(Heading <= last + 1e-3f, $"heading grew to {Heading} after the release");
            last = Heading;
        }
        Assert.Equal(headingAfter, Heading, 0.5f);
        Assert.Equal(nameof(FlyState), _f.CurrentStateName);
    }

    [Fact]
    public void Taps_do_not_add_up_and_a_held_key_turns_no_further_than_a_drag_to_the_rim()
    {
        _f.Start();
        TakeOff();
        float widest = 0f;
        for (int tap = 0; tap < 12; tap++)
        {
            _input.HoldKey(Key.D, true);
            _f.Frames(5, Frame);
            _input.HoldKey(Key.D, false);
            for (int frame = 0; frame < 19; frame++)
            {
                // Read from the moment of release on, so the peak of each tap counts; taps that
                // added up would pass 12 degrees.
                widest = MathF.Max(widest, Heading - TakeOffYaw);
                _f.Frames(1, Frame);
            }
        }
        Assert.InRange(widest, 2f, 12f);
        _f.Frames(120, Frame);
        Assert.Equal(TakeOffYaw, Heading, 0.5f);

        _input.HoldKey(Key.Left, true);
        _f.Frames(180, Frame);
        float rim = _f.Dp.radius * _f.Dp._rotateSpeed;
        Assert.Equal(TakeOffYaw - rim, Heading, 0.01f);
    }

    [Fact]
    public void A_key_held_through_the_take_off_turns_the_glider_from_its_take_off_heading()
    {
        _f.Start();
        _input.HoldKey(Key.Right, true);
        _f.Frames(30, Frame);
        Assert.True(_f.Track.TargetX > 3f, $"the rider slid only to {_f.Track.TargetX}");
        TakeOff();
        _f.Frames(1, Frame);
        // The key has already pushed the slide target past 3. Taking that over as a turn would
        // make the heading jump in this first frame.
        Assert.InRange(Heading - TakeOffYaw, 0f, 2.5f);
        _f.Frames(10, Frame);
        Assert.InRange(Heading - TakeOffYaw, 10f, 30f);
    }
}
