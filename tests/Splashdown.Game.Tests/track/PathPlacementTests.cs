/*
 * Checks that SetPositionByPrePoint moves and turns a whole track piece so that its exit meets a
 * reference transform. Ordinary pieces keep a gap to the reference, the end piece goes straight
 * above it, and a bare hand-made piece isolates the rotation rule. Each test places one piece
 * against a spawned reference and then reads the exit or the piece's own angles.
 */
using System.Numerics;
using Splashdown.Content.Track;
using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Game.Tests.track;

public sealed class PathPlacementTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Takes yaw before pitch, the reverse of the order in which the rotation helper wants them;
    /// roll stays zero.
    /// </summary>
    private static SceneObject Reference(Vector3 position, float yaw, float pitch = 0)
    {
        var reference = SceneObject.Spawn("Reference");
        reference.Transform.Position = position;
        reference.Transform.Rotation = Rotations.FromEulerDegrees(pitch, yaw, 0);
        return reference;
    }

    [Theory]
    [InlineData(PathPieceTemplates.CurveLeft, 0f)]
    [InlineData(PathPieceTemplates.SBend, 90f)]
    [InlineData(PathPieceTemplates.SteepDrop, 215f)]
    [InlineData(PathPieceTemplates.Wave, -30f)]
    public void Exit_lands_fifteen_above_and_thirty_back_of_the_reference(string piece, float referenceYaw)
    {
        // Falls back to registering the piece templates when the world does not know the piece
        // yet.
        var template = _test.World.Templates.Get(piece) ?? Build(piece);
        var controller = template.Instantiate().GetComponent<PathController>()!;
        var reference = Reference(new Vector3(40, -20, -300), referenceYaw).Transform;

        controller.SetPositionByPrePoint(reference);

        // The references here have yaw but no pitch, so their forward is level and the exit's
        // height is -20 + 15 = -5 in each row, whatever the yaw.
        var expected = reference.Position + new Vector3(0, 15, 0) - 30 * reference.Forward;
        AssertClose(expected, controller._nextPoint!.Position);
        AssertClose(reference.Forward, controller._nextPoint.Forward);
    }

    [Fact]
    public void End_piece_exit_lands_straight_above_the_reference()
    {
        var controller = Build(PathPieceTemplates.End).Instantiate().GetComponent<PathController>()!;
        var reference = Reference(new Vector3(5, 0, 5), 120f).Transform;

        controller.SetPositionByPrePoint(reference);

        AssertClose(reference.Position + new Vector3(0, 15, 0), controller._nextPoint!.Position);
    }

    /// <summary>
    /// Angles are read back from 0 up to 360, so a yaw of -90 is expected as 270. The last row
    /// pitches the reference by 25 degrees and expects the piece to stay level.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 90f)]
    [InlineData(-90f, 0f, 270f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(0f, 25f, 0f)]
    public void Only_the_turn_about_the_vertical_is_applied(float referenceYaw, float referencePitch, float expectedYaw)
    {
        var piece = SceneObject.Spawn("Piece");
        var exit = SceneObject.Spawn("Exit", piece.Transform);
        // The exit has no rotation of its own within the piece, so the piece's yaw must equal the
        // reference's.
        exit.Transform.LocalPosition = new Vector3(0, -5, -50);
        var controller = piece.AddComponent(new PathController { _nextPoint = exit.Transform, _prePoint = piece.Transform });

        controller.SetPositionByPrePoint(Reference(Vector3.Zero, referenceYaw, referencePitch).Transform);

        var euler = piece.Transform.EulerAngles;
        Assert.Equal(0f, Wrap(euler.X), 3);
        Assert.Equal(0f, Wrap(euler.Z), 3);
        Assert.Equal(Wrap(expectedYaw), Wrap(euler.Y), 3);
    }

    private ObjectTemplate Build(string piece)
    {
        PathPieceTemplates.Register(_test.World);
        return _test.World.Templates.Get(piece)!;
    }

    // Angles near 360 and near 0 are the same turn.
    private static float Wrap(float degrees) => MathF.Abs(degrees - 360f) < 1e-2f ? 0f : degrees;

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
