using System.Numerics;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The six planes of a perspective view, normals pointing inwards, for throwing away meshes the camera
/// cannot see before they cost a draw call.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    private ViewFrustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        _left = left; _right = right; _bottom = bottom; _top = top; _near = near; _far = far;
    }

    /// <param name="fieldOfViewDegrees">Vertical field of view.</param>
    /// <param name="aspect">Width over height of the view.</param>
    public static ViewFrustum FromView(Vector3 eye, Vector3 forward, Vector3 up, float fieldOfViewDegrees, float aspect, float near, float far)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        up = Vector3.Cross(right, forward);
        float tanVertical = MathF.Tan(fieldOfViewDegrees * (MathF.PI / 360f));
        float tanHorizontal = tanVertical * aspect;
        return new ViewFrustum(
            Through(eye, right + forward * tanHorizontal),
            Through(eye, -right + forward * tanHorizontal),
            Through(eye, up + forward * tanVertical),
            Through(eye, -up + forward * tanVertical),
            new Plane(forward, -Vector3.Dot(forward, eye) - near),
            new Plane(-forward, Vector3.Dot(forward, eye) + far));
    }

    private static Plane Through(Vector3 point, Vector3 inwardNormal)
    {
        var n = Vector3.Normalize(inwardNormal);
        return new Plane(n, -Vector3.Dot(n, point));
    }

    /// <summary>Whether a local-space box, placed by <paramref name="localToWorld"/>, may be seen.</summary>
    public bool Intersects(Vector3 localMin, Vector3 localMax, in Matrix4x4 localToWorld)
    {
        WorldBox(localMin, localMax, localToWorld, out var center, out var extents);
        return Intersects(center, extents);
    }

    /// <summary>Whether a world-axis box (see <see cref="WorldBox"/>) may be seen.</summary>
    public bool Intersects(Vector3 center, Vector3 extents)
    {
        return Inside(_left, center, extents) && Inside(_right, center, extents) && Inside(_bottom, center, extents)
            && Inside(_top, center, extents) && Inside(_near, center, extents) && Inside(_far, center, extents);
    }

    /// <summary>The world-axis box around a local-space box placed by <paramref name="localToWorld"/>.</summary>
    public static void WorldBox(Vector3 localMin, Vector3 localMax, in Matrix4x4 localToWorld, out Vector3 center, out Vector3 extents)
    {
        var localCenter = (localMin + localMax) * 0.5f;
        var localExtents = (localMax - localMin) * 0.5f;
        center = Vector3.Transform(localCenter, localToWorld);
        // Extents of the transformed box along the world axes: absolute rotation-scale part times the local extents.
        extents = new Vector3(
            MathF.Abs(localToWorld.M11) * localExtents.X + MathF.Abs(localToWorld.M21) * localExtents.Y + MathF.Abs(localToWorld.M31) * localExtents.Z,
            MathF.Abs(localToWorld.M12) * localExtents.X + MathF.Abs(localToWorld.M22) * localExtents.Y + MathF.Abs(localToWorld.M32) * localExtents.Z,
            MathF.Abs(localToWorld.M13) * localExtents.X + MathF.Abs(localToWorld.M23) * localExtents.Y + MathF.Abs(localToWorld.M33) * localExtents.Z);
    }

    /// <summary>How far <paramref name="point"/> lies from the nearest point of a world-axis box (0 inside it).</summary>
    public static float DistanceToBox(Vector3 point, Vector3 center, Vector3 extents) =>
        Vector3.Max(Vector3.Abs(point - center) - extents, Vector3.Zero).Length();

    private static bool Inside(in Plane plane, Vector3 center, Vector3 extents)
    {
        float distance = Vector3.Dot(plane.Normal, center) + plane.D;
        float radius = Vector3.Dot(Vector3.Abs(plane.Normal), extents);
        return distance + radius >= 0f;
    }
}
