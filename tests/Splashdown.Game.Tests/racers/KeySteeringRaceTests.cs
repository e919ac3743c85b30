/*
 * Steers a sliding racer with keys through the desktop input component at 60 frames a second. The
 * single test is one sequence in which each step starts from the line the last one left, so the
 * order of the steps matters.
 */
using Splashdown.Engine.InputSystem;

namespace Splashdown.Game.Tests.racers;

public sealed class KeySteeringRaceTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly RacerFixture _f = new(desktopInput: true);
    private readonly ScriptedInput _keys = new();

    public KeySteeringRaceTests() => _f.World.InputSource = _keys;

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_held_key_climbs_the_wall_letting_go_holds_the_line_and_a_tap_nudges()
    {
        _f.Start();
        _keys.HoldKey(Key.Right, true);
        _f.Frames(24, Frame);
        _keys.HoldKey(Key.Right, false);
        _f.Frames(30, Frame);
        Assert.InRange(_f.Dp.splineFollower.MotionOffset.X, 2.5f, 2.8f);
        float line = _f.Track.TargetX;

        _keys.HoldKey(Key.A, true);
        _f.Frames(6, Frame);
        _keys.HoldKey(Key.A, false);
        _f.Frames(2, Frame);
        Assert.Equal("TrackState", _f.CurrentStateName);
        // Six frames are a tenth of a second, and A steers against the earlier Right, so the
        // target drops.
        Assert.InRange(line - _f.Track.TargetX, 0.2f, 0.5f);

        // held on, the wall is reached within about half a second
        _keys.HoldKey(Key.D, true);
        _f.Frames(24, Frame);
        Assert.Equal(4f, _f.Track.TargetX, 3);
    }
}
