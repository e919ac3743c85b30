using System.Numerics;
using Splashdown.Content;
using Splashdown.Content.Track;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game.Tests.track;

/// <summary>
/// Where the sliding racer's fly-out probe (from one unit up its own up axis, down and 45 degrees forward, three long,
/// against "Path") finds the slide: everywhere on the centre and up the walls, and at full lock except against the
/// low outer wall of the long bends.
/// </summary>
public sealed class SlideWallTests
{
    private const float Radius = PathPieceTemplates.Radius;

    [Theory]
    [InlineData(PathPieceTemplates.CurveLeft, 4f, true)]
    [InlineData(PathPieceTemplates.CurveLeft, -4f, false)]
    [InlineData(PathPieceTemplates.CurveRight, -4f, true)]
    [InlineData(PathPieceTemplates.CurveRight, 4f, false)]
    [InlineData(PathPieceTemplates.SBend, 4f, false)]
    [InlineData(PathPieceTemplates.SBend, -4f, false)]
    [InlineData(PathPieceTemplates.SteepDrop, 4f, false)]
    [InlineData(PathPieceTemplates.Wave, -4f, false)]
    [InlineData(PathPieceTemplates.End, 4f, false)]
    [InlineData(PathPieceTemplates.CurveLeft, 3.8f, false)]
    [InlineData(PathPieceTemplates.CurveRight, -3.8f, false)]
    [InlineData(PathPieceTemplates.Wave, 0f, false)]
    public void Full_lock_goes_over_only_the_low_outer_wall_of_a_long_bend(string piece, float lateral, bool thrownOff)
    {
        using var test = new TestWorld();
        ContentCatalog.RegisterAll(test.World);
        var spline = test.World.Templates.Get(piece)!.Instantiate().GetComponent<PathController>()!.splineComputer!;
        var path = LayerMask.Named(FieldCommand.LAYER_Path);

        int misses = 0, samples = 0;
        // The last few units are where every piece ends and every racer leaves it.
        for (double distance = 2; distance < spline.Length - 4; distance += 2, samples++)
        {
            var (position, up, forward) = RacerOnWall(spline.Evaluate(distance / spline.Length), lateral);
            if (!Physics.Raycast(position + up, Vector3.Normalize(forward - up), 3f, path))
                misses++;
        }

        Assert.Equal(thrownOff ? samples : 0, misses);
    }

    /// <summary>Where the sliding state puts a racer at a lateral offset: on the round wall, rolled to face its centre.</summary>
    private static (Vector3 Position, Vector3 Up, Vector3 Forward) RacerOnWall(in Splashdown.Engine.Splines.SplineSample sample, float x)
    {
        float s = MathF.Sqrt(Radius * Radius - x * x);
        float a = MathF.Asin(s / Radius) * Rotations.Rad2Deg;
        float roll = x > 0 ? 90 - a : a - 90;
        var rotation = Quaternion.Normalize(sample.Rotation * Rotations.FromEulerDegrees(0, 0, roll));
        var position = sample.Position + sample.Right * x + sample.Up * (Radius - s);
        return (position, Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(-Vector3.UnitZ, rotation));
    }
}
