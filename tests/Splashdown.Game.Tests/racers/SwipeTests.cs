using System.Numerics;
using Splashdown.Content.Track;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Game.Tests.racers;

/// <summary>Hard swipes with the real pointer input: the rider stays on the round wall, as drawn and as simulated.</summary>
public sealed class SwipeTests : IDisposable
{
    private const float PressX = 540f;
    // A straight stretch with the race pieces' own curled walls.
    private readonly RacerFixture _f = new(desktopInput: true, profile: PathPieceTemplates.Profile(PathPieceTemplates.SBend));
    private readonly ScriptedInput _pointer = new();

    public SwipeTests() => _f.World.InputSource = _pointer;

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void Rim_to_rim_and_back_to_the_middle_in_single_frames_never_leaves_the_slide(int framesPerSecond)
    {
        float frame = 1f / framesPerSecond;
        float pixelsPerUnit = 1f / ((DesktopInput)_f.Dp.humanInput)._inputFactor;
        _f.Start();
        _pointer.Press(PressX, 900f);
        _f.Frames(1, frame);

        float[] targets = { -4f, 4f, 0f, 4f, -4f, 0f };
        foreach (float target in targets)
        {
            // one frame from wherever the rider is to the target, then half a second held there
            _pointer.MoveTo(PressX + target * pixelsPerUnit, 900f);
            for (int i = 0; i < framesPerSecond / 2; i++)
            {
                _f.Frames(1, frame);
                Assert.True(_f.CurrentStateName == nameof(TrackState), $"flew off steering to {target} in frame {i} at x = {_f.Dp.splineFollower.MotionOffset.X:0.000}");
                AssertOnWall(_f.Body.Position, "drawn");
                AssertOnWall(_f.Dp.splineFollower.SteppedPose.Position, "simulated");
            }
            Assert.Equal(target, _f.Dp.splineFollower.MotionOffset.X, 3);
        }
        Assert.Equal(0, _f.Logs.CountLines("飞出"));
    }

    /// <summary>The slide runs along -Z at height 0: its axis is 4 above the floor, and the wall is 4 from it.</summary>
    private void AssertOnWall(Vector3 position, string which)
    {
        var axis = new Vector3(0f, _f.Dp.radius, position.Z);
        float fromAxis = Vector3.Distance(position, axis);
        Assert.True(MathF.Abs(fromAxis - _f.Dp.radius) < 1e-3f, $"the {which} rider is {fromAxis:0.000} from the axis at x = {position.X:0.000}");
    }
}
