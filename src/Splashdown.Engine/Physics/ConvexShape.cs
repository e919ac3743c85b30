using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>
/// A convex collider in world space: either an oriented box, or a capsule given by its core segment and radius
/// (a sphere is a capsule whose segment has no length).
/// </summary>
internal readonly struct ConvexShape
{
    public readonly bool IsBox;
    public readonly OrientedBox Box;
    public readonly Vector3 SegmentA;
    public readonly Vector3 SegmentB;
    public readonly float Radius;

    private ConvexShape(bool isBox, in OrientedBox box, Vector3 a, Vector3 b, float radius)
    {
        IsBox = isBox;
        Box = box;
        SegmentA = a;
        SegmentB = b;
        Radius = radius;
    }

    public static ConvexShape FromBox(in OrientedBox box) => new(true, box, box.Center, box.Center, 0f);
    public static ConvexShape FromCapsule(Vector3 a, Vector3 b, float radius) => new(false, default, a, b, radius);

    public Aabb Bounds
    {
        get
        {
            if (IsBox) return Box.Bounds;
            var r = new Vector3(Radius);
            return new Aabb(Vector3.Min(SegmentA, SegmentB) - r, Vector3.Max(SegmentA, SegmentB) + r);
        }
    }
}
