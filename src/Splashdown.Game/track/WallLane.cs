using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>
/// A prop standing up one wall of the slide, on a child upright to the wall; the root's collider moves with it.
/// A racer's sweep is a box aligned with the world, so across a piece heading between the world's axes it reaches
/// further than its half side: once the prop is on its piece, the lane climbs the wall as far as that heading needs
/// for a racer on the centre line to pass. A lane on the centre line is meant to be met and stays there.
/// </summary>
public sealed class WallLane : Component
{
    /// <summary>Room left between the sweep and the prop's box.</summary>
    public const float Clearance = 0.1f;
    private const float ClimbStep = 0.05f;

    /// <summary>Lateral offset of the lane on the wall, set by the template.</summary>
    public float laneX;
    public float radius = 4f;
    /// <summary>The root collider's centre as seen from the lane (before the lane is placed).</summary>
    public Vector3 colliderCenter;
    public Transform _lane = null!;
    public BoxCollider _collider = null!;

    public float PlacedX { get; private set; }

    /// <summary>Puts the lane on the wall at lateral offset <paramref name="x"/>, upright to the wall.</summary>
    public void Place(float x)
    {
        PlacedX = x;
        var (position, rotation) = Spot(x);
        _lane.LocalPosition = position;
        _lane.LocalRotation = rotation;
        _collider.Center = ColliderCenterAt(position, rotation);
    }

    /// <summary>
    /// Climbs the lane, from its template offset, until a racer's sweep from the centre line clears the box on a piece
    /// whose right axis here is <paramref name="pieceRight"/>.
    /// </summary>
    public void FitToHeading(Vector3 pieceRight)
    {
        if (laneX == 0f)
        {
            Place(0f);
            return;
        }
        float sweepHalfWidth = TrackState.SweepHalfSize * (MathF.Abs(pieceRight.X) + MathF.Abs(pieceRight.Y) + MathF.Abs(pieceRight.Z));
        float x = MathF.Abs(laneX);
        while (x + ClimbStep <= radius && InnerEdge(x) < sweepHalfWidth + Clearance)
            x += ClimbStep;
        Place(MathF.CopySign(x, laneX));
    }

    /// <summary>How far from the centre line the box begins with the lane at |x|.</summary>
    public float InnerEdge(float x)
    {
        var (position, rotation) = Spot(x);
        return MathF.Abs(ColliderCenterAt(position, rotation).X) - _collider.Size.X * 0.5f;
    }

    private (Vector3 Position, Quaternion Rotation) Spot(float x)
    {
        var offset = RoundWall.Offset(x, radius);
        return (new Vector3(offset.X, offset.Y, 0f), Rotations.FromEulerDegrees(0f, 0f, RoundWall.Roll(x, radius)));
    }

    private Vector3 ColliderCenterAt(Vector3 position, Quaternion rotation) => position + Vector3.Transform(colliderCenter, rotation);
}
