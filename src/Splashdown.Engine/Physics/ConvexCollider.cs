/*
 * Answers ray, box-sweep and overlap tests for colliders whose world shape is a single
 * ConvexShape. A subclass supplies only BuildWorldShape; when the collider is stale, the base's
 * Refresh calls RebuildWorldShape, which stores the new shape and returns its bounds. The tests
 * read the shape through WorldShape, so they refresh before they measure, and the two casts then
 * pick the box or capsule routine by IsBox.
 */
using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>A collider whose world shape is one box or one capsule (a sphere being a capsule without length).</summary>
public abstract class ConvexCollider : Collider
{
    private ConvexShape _shape;

    internal ConvexShape WorldShape
    {
        get
        {
            Refresh();
            return _shape;
        }
    }

    private protected abstract ConvexShape BuildWorldShape();

    private protected sealed override Aabb RebuildWorldShape()
    {
        // Refresh caches the returned bounds, so shape and bounds come from one build and stay in
        // step.
        _shape = BuildWorldShape();
        return _shape.Bounds;
    }

    internal sealed override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var shape = WorldShape;
        if (shape.IsBox) return ShapeIntersection.RayBox(origin, direction, shape.Box, maxDistance, out distance, out normal);
        return ShapeIntersection.RayCapsule(origin, direction, shape.SegmentA, shape.SegmentB, shape.Radius, maxDistance, out distance, out normal);
    }

    internal sealed override bool SweepBox(in OrientedBox box, Vector3 direction, float maxDistance, out float distance, out Vector3 normal, out Vector3 point)
    {
        var shape = WorldShape;
        if (shape.IsBox) return ShapeIntersection.SweepBoxBox(box, direction, maxDistance, shape.Box, out distance, out normal, out point);
        return ShapeIntersection.SweepBoxCapsule(box, direction, maxDistance, shape.SegmentA, shape.SegmentB, shape.Radius, out distance, out normal, out point);
    }

    internal sealed override bool Overlaps(in ConvexShape shape) => ShapeIntersection.Overlap(WorldShape, shape);
}
