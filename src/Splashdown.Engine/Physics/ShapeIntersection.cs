/*
 * Works out when and where rays and moving boxes first meet simple shapes, and whether resting
 * shapes overlap, keeping no state between calls. Boxes against boxes or triangles use separating
 * axes: each axis narrows a SweepWindow of the distances at which the projections overlap, and
 * Finish turns that window into a hit. Boxes against capsules instead step forward by the gap that
 * SegmentBoxDistance measures. Overlap tests reuse the same parts: box against box or triangle is
 * a sweep that goes nowhere, and capsules compare the distance from their core segment with the
 * radius. When a cast returns false, its out values mean nothing.
 */
using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>
/// Exact ray, sweep and overlap tests between primitive shapes. Directions are unit vectors, distances in world units.
/// A ray or sweep that starts inside a solid hits it at distance 0 with the normal facing back along the direction.
/// </summary>
internal static class ShapeIntersection
{
    /// <summary>
    /// The capsule sweep nears contact from outside and might never reach it exactly, so a
    /// remaining gap this small counts as contact.
    /// </summary>
    private const float Touching = 1e-4f;

    // ---- rays ----

    public static bool RayBox(Vector3 origin, Vector3 direction, in OrientedBox box, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = -direction;
        var offset = origin - box.Center;
        // The ray is inside the box where it is between all three pairs of faces, so the latest
        // entry and the earliest exit bound the hit. On an axis with o = -5, d = 1 and half = 1,
        // the ray enters at 4 and leaves at 6.
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            float o = Vector3.Dot(offset, axis);
            float d = Vector3.Dot(direction, axis);
            float half = i == 0 ? box.HalfExtents.X : i == 1 ? box.HalfExtents.Y : box.HalfExtents.Z;
            // A ray parallel to these faces never crosses them, and dividing by d would be
            // meaningless. It is either between them all along, or it misses the box.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (MathF.Abs(o) > half) return false;
                continue;
            }
            float t1 = (-half - o) / d, t2 = (half - o) / d;
            // A ray running against the axis meets the far face first, so the two are put in
            // order.
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                // Points out of the face the ray enters by, against its travel.
                normal = d > 0 ? -axis : axis;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // The ray left the box before its start, so the box lies behind it.
        if (exit < 0f) return false;
        if (enter <= 0f)
        {
            // The loop has overwritten the normal with a face normal, which is wrong for a start
            // inside.
            normal = -direction;
            return true;
        }
        if (enter > maxDistance) return false;
        distance = enter;
        return true;
    }

    public static bool RaySphere(Vector3 origin, Vector3 direction, Vector3 center, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = -direction;
        var m = origin - center;
        float c = Vector3.Dot(m, m) - radius * radius;
        // At or below zero the origin is inside the sphere or on it, which is a hit at distance 0.
        if (c <= 0f) return true;
        if (!RaySphereFromOutside(m, direction, radius, out float t) || t > maxDistance) return false;
        distance = t;
        // The vector from the centre to the hit point has the radius as its length, so this
        // division makes it a unit vector.
        normal = (m + direction * t) / radius;
        return true;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0 for the nearer root, which needs a unit direction. From 5 units
    /// before the centre of a sphere of radius 1, b = -5 and c = 24, so the root term is 1 and t =
    /// 4.
    /// </summary>
    private static bool RaySphereFromOutside(Vector3 originMinusCenter, Vector3 direction, float radius, out float t)
    {
        t = 0f;
        float b = Vector3.Dot(originMinusCenter, direction);
        float c = Vector3.Dot(originMinusCenter, originMinusCenter) - radius * radius;
        // The origin is outside and the ray heads away from the centre, so both roots would lie
        // behind it.
        if (c > 0f && b > 0f) return false;
        float discriminant = b * b - c;
        if (discriminant < 0f) return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        return true;
    }

    /// <summary>Ray against the capsule around segment a–b: the first entry into the cylinder part or either end sphere.</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = -direction;
        // Starting inside is settled first, so the tests below can take the origin to be outside.
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(origin, a, b)) <= radius * radius) return true;

        float best = float.PositiveInfinity;
        var axis = b - a;
        float axisLengthSq = axis.LengthSquared();
        // Without a usable axis the capsule is a sphere, and the end-sphere tests below do all the
        // work.
        if (axisLengthSq > 1e-12f)
        {
            var oa = origin - a;
            float axisDotDir = Vector3.Dot(axis, direction);
            float axisDotOa = Vector3.Dot(axis, oa);
            // Coefficients of the quadratic for the endless cylinder around the axis. They are
            // scaled by the squared axis length, which avoids normalising the axis.
            float qa = axisLengthSq - axisDotDir * axisDotDir;
            float qb = axisLengthSq * Vector3.Dot(oa, direction) - axisDotOa * axisDotDir;
            float qc = axisLengthSq * Vector3.Dot(oa, oa) - axisDotOa * axisDotOa - radius * radius * axisLengthSq;
            float h = qb * qb - qa * qc;
            // When qa is near zero the ray runs along the axis and can only enter through an end;
            // a negative h means it misses the cylinder altogether.
            if (qa > 1e-12f && h >= 0f)
            {
                float t = (-qb - MathF.Sqrt(h)) / qa;
                // Position along the axis, scaled so that 0 is at a and axisLengthSq is at b.
                // Outside that range the point is beyond the cylinder part and is left to the end
                // spheres.
                float along = axisDotOa + t * axisDotDir;
                if (t >= 0f && along >= 0f && along <= axisLengthSq)
                {
                    best = t;
                    // Taking away the part along the axis leaves the vector straight out from it,
                    // whose length is the radius.
                    normal = (oa + direction * t - axis * (along / axisLengthSq)) / radius;
                }
            }
        }
        // The spheres reach into the cylinder part, but a ray that meets one there has entered the
        // cylinder sooner, so taking the smallest distance is enough.
        if (RaySphereFromOutside(origin - a, direction, radius, out float ta) && ta < best)
        {
            best = ta;
            normal = (origin + direction * ta - a) / radius;
        }
        if (RaySphereFromOutside(origin - b, direction, radius, out float tb) && tb < best)
        {
            best = tb;
            normal = (origin + direction * tb - b) / radius;
        }
        if (best > maxDistance) return false;
        distance = best;
        return true;
    }

    /// <summary>Two-sided ray–triangle test (v0 and the edges e1 = v1 − v0, e2 = v2 − v0).</summary>
    public static bool RayTriangle(Vector3 origin, Vector3 direction, Vector3 v0, Vector3 e1, Vector3 e2, float maxDistance, out float distance)
    {
        distance = 0f;
        // The Möller–Trumbore test: it solves for the weights u and v of the two edges and the
        // distance t together, without needing the plane's normal.
        var p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        // Near zero, the ray runs parallel to the triangle's plane or the triangle has no area.
        // Only the size is checked, not the sign, which makes the test two-sided.
        if (MathF.Abs(det) < 1e-12f) return false;
        float inverse = 1f / det;
        var s = origin - v0;
        // With v0 at the origin, edges (1, 0, 0) and (0, 1, 0), and a ray from (0.25, 0.25, -2)
        // along +Z, det is -1, u and v are 0.25 and t is 2.
        float u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) * inverse;
        // Past u + v = 1 the point lies beyond the edge opposite v0.
        if (v < 0f || u + v > 1f) return false;
        float t = Vector3.Dot(e2, q) * inverse;
        if (t < 0f || t > maxDistance) return false;
        distance = t;
        return true;
    }

    // ---- box sweeps ----

    /// <summary>Which features meet along the axis that separated the shapes last: it picks the contact point.</summary>
    private enum ContactFeature { TargetFace, MovingFace, EdgeAgainstEdge }

    /// <summary>Separating-axis bookkeeping for a linear sweep: the latest entry and earliest exit over all axes.</summary>
    private struct SweepWindow
    {
        /// <summary>
        /// Stays at minus infinity when there is no motion along any axis, and is negative when the
        /// overlap along an axis began before the start.
        /// </summary>
        public float Enter;
        public float Exit;
        /// <summary>
        /// The axis that set Enter, turned to point from the target towards the moving box.
        /// </summary>
        public Vector3 Normal;
        public ContactFeature Kind;

        public static SweepWindow Open => new() { Enter = float.NegativeInfinity, Exit = float.PositiveInfinity, Normal = Vector3.Zero, Kind = ContactFeature.TargetFace };

        /// <summary>Narrows the window by one axis; false when the shapes stay apart along it for the whole sweep.</summary>
        public bool Narrow(Vector3 axis, ContactFeature kind, float movingCenter, float movingRadius, float targetMin, float targetMax, float speed)
        {
            float low = movingCenter - movingRadius, high = movingCenter + movingRadius;
            // Without motion along the axis nothing changes with distance: a gap lasts for the
            // whole sweep, and an overlap leaves the window as it is. Bare touching counts as
            // overlap.
            if (MathF.Abs(speed) < 1e-9f)
                return high >= targetMin && low <= targetMax;
            // A box centred at 0 with radius 1, moving at speed 1 towards a target from 4 to 6,
            // gives t1 = 3 and t2 = 7. At speed -1 the ordered pair is -7 and -3, so the target
            // lies behind.
            float t1 = (targetMin - high) / speed, t2 = (targetMax - low) / speed;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // Being strict, this keeps the earlier axis on a tie. Callers test face axes before
            // edge axes, so a face normal is preferred.
            if (t1 > Enter)
            {
                Enter = t1;
                Normal = speed > 0 ? -axis : axis;
                Kind = kind;
            }
            if (t2 < Exit) Exit = t2;
            return Enter <= Exit;
        }
    }

    public static bool SweepBoxTriangle(in OrientedBox box, Vector3 direction, float maxDistance, Vector3 a, Vector3 b, Vector3 c,
        out float distance, out Vector3 normal, out Vector3 point)
    {
        distance = 0f;
        normal = -direction;
        point = box.Center;
        var e0 = b - a;
        var e1 = c - b;
        var e2 = a - c;
        var faceNormal = Vector3.Cross(e0, c - a);
        float area = faceNormal.Length();
        // A triangle without area has no face normal to test, so it counts as not hit. The value
        // compared is twice the area.
        if (area < 1e-12f) return false;
        faceNormal /= area;

        var window = SweepWindow.Open;
        // The full test takes 13 axes: the triangle's normal, the box's three axes, and nine from
        // crossing box axes with triangle edges. One that stays apart proves a miss.
        if (!TriangleAxis(ref window, faceNormal, ContactFeature.TargetFace, box, direction, a, b, c)) return false;
        for (int i = 0; i < 3; i++)
            if (!TriangleAxis(ref window, box.Axis(i), ContactFeature.MovingFace, box, direction, a, b, c)) return false;
        for (int i = 0; i < 3; i++)
        {
            var boxAxis = box.Axis(i);
            if (!EdgeAxis(ref window, Vector3.Cross(boxAxis, e0), box, direction, a, b, c)) return false;
            if (!EdgeAxis(ref window, Vector3.Cross(boxAxis, e1), box, direction, a, b, c)) return false;
            if (!EdgeAxis(ref window, Vector3.Cross(boxAxis, e2), box, direction, a, b, c)) return false;
        }
        if (!Finish(window, maxDistance, direction, ref distance, ref normal)) return false;
        // At distance 0 the shapes already overlap and no single contact point exists, so the
        // box's centre is kept.
        if (distance > 0f)
        {
            var moved = box.MovedBy(direction * distance);
            // The normal points from the triangle to the box, so the box's touching part is looked
            // for the opposite way.
            var onBox = moved.SupportFeatureCenter(-normal);
            var onTriangle = TriangleSupportFeatureCenter(a, b, c, normal);
            // The point comes from the part that touches the other's face: the box's when it lands
            // on the triangle's face, the triangle's when it meets a box face. For two edges it is
            // halfway between the centres found.
            point = window.Kind == ContactFeature.TargetFace ? onBox : window.Kind == ContactFeature.MovingFace ? onTriangle : (onBox + onTriangle) * 0.5f;
        }
        return true;
    }

    /// <summary>
    /// With a zero direction every axis has speed 0, so the sweep becomes a plain projection test
    /// and the untouched window ends as a hit at distance 0.
    /// </summary>
    public static bool OverlapBoxTriangle(in OrientedBox box, Vector3 a, Vector3 b, Vector3 c) =>
        SweepBoxTriangle(box, Vector3.Zero, 0f, a, b, c, out _, out _, out _);

    private static bool EdgeAxis(ref SweepWindow window, Vector3 axis, in OrientedBox box, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        float lengthSq = axis.LengthSquared();
        // Nearly parallel edges have no dependable cross product. Returning true means only that
        // this axis does not separate the shapes.
        if (lengthSq < 1e-10f) return true;
        return TriangleAxis(ref window, axis / MathF.Sqrt(lengthSq), ContactFeature.EdgeAgainstEdge, box, direction, a, b, c);
    }

    private static bool TriangleAxis(ref SweepWindow window, Vector3 axis, ContactFeature kind, in OrientedBox box, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        // The triangle's extent along the axis is that of its three corners, while the box's is
        // its centre plus or minus its projected radius.
        float pa = Vector3.Dot(a, axis), pb = Vector3.Dot(b, axis), pc = Vector3.Dot(c, axis);
        return window.Narrow(axis, kind, Vector3.Dot(box.Center, axis), box.ProjectedRadius(axis),
            MathF.Min(pa, MathF.Min(pb, pc)), MathF.Max(pa, MathF.Max(pb, pc)), Vector3.Dot(direction, axis));
    }

    public static bool SweepBoxBox(in OrientedBox moving, Vector3 direction, float maxDistance, in OrientedBox target,
        out float distance, out Vector3 normal, out Vector3 point)
    {
        distance = 0f;
        normal = -direction;
        point = moving.Center;
        // Two boxes need 15 axes: three from each box and nine from crossing their axes, with the
        // faces first so that they win ties.
        var window = SweepWindow.Open;
        for (int i = 0; i < 3; i++)
            if (!BoxAxis(ref window, target.Axis(i), ContactFeature.TargetFace, moving, direction, target)) return false;
        for (int i = 0; i < 3; i++)
            if (!BoxAxis(ref window, moving.Axis(i), ContactFeature.MovingFace, moving, direction, target)) return false;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(moving.Axis(i), target.Axis(j));
                float lengthSq = axis.LengthSquared();
                // Nearly parallel axes give no usable direction, so the pair is passed over.
                if (lengthSq < 1e-10f) continue;
                if (!BoxAxis(ref window, axis / MathF.Sqrt(lengthSq), ContactFeature.EdgeAgainstEdge, moving, direction, target)) return false;
            }
        }
        if (!Finish(window, maxDistance, direction, ref distance, ref normal)) return false;
        if (distance > 0f)
        {
            // As in the triangle sweep, each box is asked for its outermost part facing the other,
            // the moving one at its place of contact.
            var onMoving = moving.MovedBy(direction * distance).SupportFeatureCenter(-normal);
            var onTarget = target.SupportFeatureCenter(normal);
            point = window.Kind == ContactFeature.TargetFace ? onMoving : window.Kind == ContactFeature.MovingFace ? onTarget : (onMoving + onTarget) * 0.5f;
        }
        return true;
    }

    private static bool BoxAxis(ref SweepWindow window, Vector3 axis, ContactFeature kind, in OrientedBox moving, Vector3 direction, in OrientedBox target)
    {
        float targetCenter = Vector3.Dot(target.Center, axis);
        float targetRadius = target.ProjectedRadius(axis);
        return window.Narrow(axis, kind, Vector3.Dot(moving.Center, axis), moving.ProjectedRadius(axis),
            targetCenter - targetRadius, targetCenter + targetRadius, Vector3.Dot(direction, axis));
    }

    private static bool Finish(in SweepWindow window, float maxDistance, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        // An exit below zero means the shapes only overlapped before the start; an entry past
        // maxDistance means the sweep stops short.
        if (window.Exit < 0f || window.Enter > maxDistance) return false;
        if (window.Enter <= 0f)
        {
            distance = 0f;
            normal = -direction;
            return true;
        }
        distance = window.Enter;
        normal = window.Normal;
        return true;
    }

    /// <summary>
    /// Box swept against the capsule around a–b. The distance between the moving box and the capsule is convex along the
    /// sweep, so Newton steps on it approach the first contact from below and never step through the capsule.
    /// </summary>
    public static bool SweepBoxCapsule(in OrientedBox box, Vector3 direction, float maxDistance, Vector3 a, Vector3 b, float radius,
        out float distance, out Vector3 normal, out Vector3 point)
    {
        distance = 0f;
        normal = -direction;
        point = box.Center;
        float t = 0f;
        // The steps are capped; a sweep that has not come within Touching after 32 of them counts
        // as a miss.
        for (int iteration = 0; iteration < 32; iteration++)
        {
            var moved = box.MovedBy(direction * t);
            float gap = SegmentBoxDistance(a, b, moved, out var onSegment, out var onBox);
            // The gap is measured to the capsule's core segment, so the surfaces meet when it has
            // shrunk to the radius.
            if (gap - radius <= Touching)
            {
                distance = t;
                // At t = 0 the normal stays facing back along the direction. Below 1e-6 the two
                // points are too close together to give a direction.
                if (t > 0f && gap > 1e-6f) normal = (onBox - onSegment) / gap;
                point = t > 0f ? onSegment + normal * radius : box.Center;
                return true;
            }
            // How fast the gap shrinks per unit of travel: 1 when heading straight for the nearest
            // point, 0 when passing alongside it.
            float closing = Vector3.Dot(direction, (onSegment - onBox) / gap);
            // The gap is convex along the sweep, so once it no longer shrinks it will not shrink
            // later either.
            if (closing <= 1e-6f) return false;
            // With a gap of 5, a radius of 1 and a closing rate of 0.5 the step is 8. The rate can
            // only fall along the way, so this cannot pass the contact.
            t += (gap - radius) / closing;
            if (t > maxDistance) return false;
        }
        return false;
    }

    // ---- closest points and overlaps ----

    public static bool Overlap(in ConvexShape x, in ConvexShape y)
    {
        if (x.IsBox && y.IsBox) return SweepBoxBox(x.Box, Vector3.Zero, 0f, y.Box, out _, out _, out _);
        if (x.IsBox) return SegmentBoxDistance(y.SegmentA, y.SegmentB, x.Box, out _, out _) <= y.Radius;
        if (y.IsBox) return SegmentBoxDistance(x.SegmentA, x.SegmentB, y.Box, out _, out _) <= x.Radius;
        // Two capsules overlap when their core segments come within the sum of the radii;
        // comparing squares avoids a root.
        float reach = x.Radius + y.Radius;
        return SegmentSegmentDistanceSquared(x.SegmentA, x.SegmentB, y.SegmentA, y.SegmentB) <= reach * reach;
    }

    public static bool OverlapTriangle(in ConvexShape shape, Vector3 a, Vector3 b, Vector3 c)
    {
        if (shape.IsBox) return OverlapBoxTriangle(shape.Box, a, b, c);
        return SegmentTriangleDistanceSquared(shape.SegmentA, shape.SegmentB, a, b, c) <= shape.Radius * shape.Radius;
    }

    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSq = ab.LengthSquared();
        // A segment without length would divide by zero, and either end will do as the answer.
        if (lengthSq < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(point - a, ab) / lengthSq, 0f, 1f);
    }

    /// <summary>Distance between a segment and a box; the squared distance is convex along the segment, so a golden-section search finds it.</summary>
    public static float SegmentBoxDistance(Vector3 a, Vector3 b, in OrientedBox box, out Vector3 onSegment, out Vector3 onBox)
    {
        if (Vector3.DistanceSquared(a, b) < 1e-12f)
        {
            onSegment = a;
            onBox = box.ClosestPoint(a);
            return Vector3.Distance(onSegment, onBox);
        }
        // At the golden ratio one of the two probes can be reused in each round, so only one new
        // gap is computed per round.
        const float Ratio = 0.618034f;
        float low = 0f, high = 1f;
        float s1 = high - Ratio, s2 = Ratio;
        float f1 = GapSquared(a, b, s1, box), f2 = GapSquared(a, b, s2, box);
        // Each round keeps about 0.618 of the range, so 36 rounds narrow it to roughly 3e-8 of the
        // segment.
        for (int i = 0; i < 36; i++)
        {
            // When the left probe is no worse, the least gap cannot lie to the right of s2, so
            // that part is cut off.
            if (f1 <= f2)
            {
                high = s2; s2 = s1; f2 = f1;
                s1 = high - Ratio * (high - low);
                f1 = GapSquared(a, b, s1, box);
            }
            else
            {
                low = s1; s1 = s2; f1 = f2;
                s2 = low + Ratio * (high - low);
                f2 = GapSquared(a, b, s2, box);
            }
        }
        float s = (low + high) * 0.5f;
        // The search closes in on an end without quite reaching it, so both ends are tried
        // outright.
        if (GapSquared(a, b, 0f, box) < GapSquared(a, b, s, box)) s = 0f;
        if (GapSquared(a, b, 1f, box) < GapSquared(a, b, s, box)) s = 1f;
        onSegment = Vector3.Lerp(a, b, s);
        onBox = box.ClosestPoint(onSegment);
        return Vector3.Distance(onSegment, onBox);
    }

    private static float GapSquared(Vector3 a, Vector3 b, float s, in OrientedBox box)
    {
        var p = Vector3.Lerp(a, b, s);
        return Vector3.DistanceSquared(p, box.ClosestPoint(p));
    }

    /// <summary>
    /// Finds the fractions s and t, from 0 to 1, of the closest points on the two segments.
    /// Segments without length are handled apart, because their squared length is a divisor.
    /// </summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) return Vector3.Dot(r, r);
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                // For parallel segments the denominator vanishes and many pairs are equally close,
                // so s starts at 0 and t is fitted to it.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // When t falls outside its segment it is set to that end and s is worked out again
                // for it. For (0,0,0)–(4,0,0) and (1,3,0)–(1,1,0), s is 0.25 and t comes out as
                // 1.5; t becomes 1, s stays 0.25 and the squared distance is 1.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>
    /// Finds which region around the triangle holds the point: a corner, an edge or the face. The
    /// order matters, as each later test relies on the earlier regions having been ruled out.
    /// </summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        float vc = d1 * d4 - d3 * d2;
        // Beyond edge ab, the point is dropped onto that edge. With a = (0,0,0), b = (4,0,0), c =
        // (0,4,0) and p = (1,-2,0), d1 is 4 and d3 is -12, so the fraction is 0.25 and the result
        // is (1,0,0).
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / ((d4 - d3) + (d5 - d6)));
        // Above the face, va, vb and vc are the unscaled weights of the three corners; dividing by
        // their sum makes them add up to 1.
        float denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }

    /// <summary>Zero when the segment pierces the triangle; otherwise the least of the end points' and the edges' distances.</summary>
    public static float SegmentTriangleDistanceSquared(Vector3 p, Vector3 q, Vector3 a, Vector3 b, Vector3 c)
    {
        var direction = q - p;
        float length = direction.Length();
        // The length check avoids dividing by almost zero. A segment lying in the triangle's plane
        // is not caught here, but the distances below then come to zero if it overlaps.
        if (length > 1e-6f && RayTriangle(p, direction / length, a, b - a, c - a, length, out _)) return 0f;
        float best = Vector3.DistanceSquared(p, ClosestOnTriangle(p, a, b, c));
        best = MathF.Min(best, Vector3.DistanceSquared(q, ClosestOnTriangle(q, a, b, c)));
        best = MathF.Min(best, SegmentSegmentDistanceSquared(p, q, a, b));
        best = MathF.Min(best, SegmentSegmentDistanceSquared(p, q, b, c));
        best = MathF.Min(best, SegmentSegmentDistanceSquared(p, q, c, a));
        return best;
    }

    /// <summary>
    /// Averages the corners lying farthest along the direction: one gives that corner, two the
    /// middle of an edge, and three the centre of the face.
    /// </summary>
    private static Vector3 TriangleSupportFeatureCenter(Vector3 a, Vector3 b, Vector3 c, Vector3 direction)
    {
        float da = Vector3.Dot(a, direction), db = Vector3.Dot(b, direction), dc = Vector3.Dot(c, direction);
        // The small margin lets corners that are level except for rounding count together. The
        // farthest corner itself passes, so count is at least 1 for finite corners.
        float top = MathF.Max(da, MathF.Max(db, dc)) - 1e-4f;
        var sum = Vector3.Zero;
        int count = 0;
        if (da >= top) { sum += a; count++; }
        if (db >= top) { sum += b; count++; }
        if (dc >= top) { sum += c; count++; }
        return sum / count;
    }
}
