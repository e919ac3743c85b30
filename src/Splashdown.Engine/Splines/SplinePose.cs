/*
 * Computes a world pose from a spline sample and offsets; Compute only returns it, so callers can
 * ask without moving anything, while Apply writes it to a transform.
 */
using System.Numerics;

namespace Splashdown.Engine.Splines;

/// <summary>Places a transform on a spline sample, shifted across the curve and turned in the sample's frame.</summary>
internal static class SplinePose
{
    public static void Apply(Transform transform, in SplineSample sample, Vector2 motionOffset, Vector3 rotationOffset)
    {
        var (position, rotation) = Compute(sample, motionOffset, rotationOffset);
        transform.SetPositionAndRotation(position, rotation);
    }

    public static (Vector3 Position, Quaternion Rotation) Compute(in SplineSample sample, Vector2 motionOffset, Vector3 rotationOffset)
    {
        var position = sample.Position + sample.Right * motionOffset.X + sample.Up * motionOffset.Y;
        var rotation = sample.Rotation;
        // As the right-hand factor, the offset turns about the sample's own axes; swapped, it
        // would turn about the world's.
        if (rotationOffset != Vector3.Zero) rotation = Quaternion.Normalize(rotation * Rotations.FromEulerDegrees(rotationOffset));
        return (position, rotation);
    }
}
