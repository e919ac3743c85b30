/*
 * Holds an oriented box and the projections that the collision tests build on. ProjectedRadius
 * gives the box's reach along a direction, and Bounds applies it to the three world axes.
 * ClosestPoint and SupportFeatureCenter work along the box's own axes instead. The axes are taken
 * as perpendicular unit vectors and are not checked, so a caller must pass normalised ones.
 */
using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>A box in world space: centre, three unit axes and the half extents along them.</summary>
internal readonly struct OrientedBox
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 HalfExtents;

    public OrientedBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        // A negative half extent would give Math.Clamp in ClosestPoint a minimum above its
        // maximum, which throws.
        HalfExtents = Vector3.Abs(halfExtents);
    }

    public OrientedBox(Vector3 center, Vector3 halfExtents, Quaternion rotation)
        : this(center, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation), halfExtents)
    {
    }

    public Vector3 Axis(int index) => index == 0 ? AxisX : index == 1 ? AxisY : AxisZ;

    public OrientedBox MovedBy(Vector3 offset) => new(Center + offset, AxisX, AxisY, AxisZ, HalfExtents);

    /// <summary>Half the length of the box's shadow on <paramref name="axis"/> (times the axis length).</summary>
    public float ProjectedRadius(Vector3 axis) =>
        HalfExtents.X * MathF.Abs(Vector3.Dot(AxisX, axis)) +
        HalfExtents.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) +
        HalfExtents.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    public Aabb Bounds
    {
        get
        {
            // A box with half extents (1,1,1) turned 45 degrees about Y reaches 0.707 + 0.707 =
            // 1.414 along X and Z, and 1 along Y.
            var reach = new Vector3(ProjectedRadius(Vector3.UnitX), ProjectedRadius(Vector3.UnitY), ProjectedRadius(Vector3.UnitZ));
            return new Aabb(Center - reach, Center + reach);
        }
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        // The offset is clamped separately along each box axis, so a point inside the box comes
        // back unchanged, up to rounding.
        var d = point - Center;
        return Center
            + AxisX * Math.Clamp(Vector3.Dot(d, AxisX), -HalfExtents.X, HalfExtents.X)
            + AxisY * Math.Clamp(Vector3.Dot(d, AxisY), -HalfExtents.Y, HalfExtents.Y)
            + AxisZ * Math.Clamp(Vector3.Dot(d, AxisZ), -HalfExtents.Z, HalfExtents.Z);
    }

    /// <summary>Centre of the face, edge or corner furthest along <paramref name="direction"/>.</summary>
    public Vector3 SupportFeatureCenter(Vector3 direction)
    {
        return Center + AxisX * Side(AxisX, direction, HalfExtents.X) + AxisY * Side(AxisY, direction, HalfExtents.Y) + AxisZ * Side(AxisZ, direction, HalfExtents.Z);

        static float Side(Vector3 axis, Vector3 direction, float half)
        {
            float d = Vector3.Dot(axis, direction);
            // An axis nearly perpendicular to the direction adds nothing, which centres the result
            // on that axis. For an unrotated box, (0,-1,0) gives the centre of the bottom face and
            // (1,1,0) the middle of an edge.
            return MathF.Abs(d) < 1e-4f ? 0f : d > 0 ? half : -half;
        }
    }
}
