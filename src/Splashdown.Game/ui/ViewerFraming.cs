using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game;

/// <summary>
/// Frames a model turning on a viewer's turntable: everything the model draws, swept round the turntable's axis,
/// is a cylinder; the camera keeps its angle, aims at the cylinder's middle and stands just far enough back that
/// the whole cylinder fits the picture, so the model shows whole at every turn whatever its size.
/// </summary>
public static class ViewerFraming
{
    /// <summary>How much of the picture's height or width the model may take; the rest is air round it.</summary>
    public const float Fill = 0.92f;
    private const int RimPoints = 24;
    private static readonly List<MeshRenderer> Renderers = new();

    /// <summary>
    /// Places <paramref name="camera"/>'s focus (its follow target, a child of the turntable's stage) and distance
    /// for <paramref name="model"/> on a turntable resting at <paramref name="restLocal"/> in the stage.
    /// <paramref name="rise"/> is how far the turntable or the model's own moves lift it above its rest pose. The podium
    /// the stage stands on (<paramref name="podiumRadius"/> wide, its foot <paramref name="podiumDepth"/> under the
    /// stage's origin) is framed whole with it, so a model floating high never leaves it cut off at the bottom.
    /// </summary>
    public static void Frame(VirtualCamera camera, SceneObject model, Vector3 restLocal, float rise, float aspect, float podiumRadius = 0f, float podiumDepth = 0f)
    {
        if (camera.Follow is not { } focus || camera.FollowOffset == Vector3.Zero) return;
        if (!Measure(model, out float radius, out float bottom, out float top)) return;
        top += rise;
        if (podiumRadius > 0f)
        {
            bottom = MathF.Min(bottom, -restLocal.Y - podiumDepth);
            radius = MathF.Max(radius, podiumRadius);
        }
        focus.LocalPosition = restLocal + new Vector3(0f, (bottom + top) * 0.5f, 0f);

        var back = Vector3.Normalize(camera.FollowOffset);
        float distance = FitDistance(back, radius, (top - bottom) * 0.5f, camera.FieldOfView, aspect);
        camera.FollowOffset = back * distance;
    }

    /// <summary>
    /// The distance along <paramref name="back"/> (from the middle towards the camera) at which a vertical cylinder
    /// of <paramref name="radius"/> and <paramref name="halfHeight"/> round the aim point fills at most <see cref="Fill"/>
    /// of a picture with the vertical <paramref name="fieldOfView"/> (degrees) and <paramref name="aspect"/>.
    /// </summary>
    public static float FitDistance(Vector3 back, float radius, float halfHeight, float fieldOfView, float aspect)
    {
        var forward = -back;
        var right = Vector3.Cross(forward, Vector3.UnitY);
        right = right.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(right, forward);
        float tanHalfHeight = MathF.Tan(fieldOfView * (MathF.PI / 360f)) * Fill;
        float tanHalfWidth = tanHalfHeight * aspect;
        // the polygon round the rim is drawn outside the circle, so it holds the whole cylinder
        float rim = radius / MathF.Cos(MathF.PI / RimPoints);

        float distance = 0f;
        for (int i = 0; i < RimPoints; i++)
        {
            float angle = i * (2f * MathF.PI / RimPoints);
            var round = new Vector3(MathF.Cos(angle) * rim, 0f, MathF.Sin(angle) * rim);
            for (int end = -1; end <= 1; end += 2)
            {
                var point = round + new Vector3(0f, end * halfHeight, 0f);
                float depth = Vector3.Dot(point, forward);
                distance = MathF.Max(distance, MathF.Abs(Vector3.Dot(point, right)) / tanHalfWidth - depth);
                distance = MathF.Max(distance, MathF.Abs(Vector3.Dot(point, up)) / tanHalfHeight - depth);
            }
        }
        return distance;
    }

    /// <summary>The cylinder round the model's own up axis that holds every mesh it draws, in the model's axes.</summary>
    private static bool Measure(SceneObject model, out float radius, out float bottom, out float top)
    {
        radius = 0f;
        bottom = float.MaxValue;
        top = float.MinValue;
        Renderers.Clear();
        CollectShown(model.Transform);
        var toModel = model.Transform.WorldToLocal;
        foreach (var renderer in Renderers)
        {
            if (renderer.Mesh is not { } mesh) continue;
            var toLocal = renderer.Transform.LocalToWorld * toModel;
            var min = mesh.BoundsMin;
            var max = mesh.BoundsMax;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                var p = Vector3.Transform(local, toLocal);
                radius = MathF.Max(radius, MathF.Sqrt(p.X * p.X + p.Z * p.Z));
                bottom = MathF.Min(bottom, p.Y);
                top = MathF.Max(top, p.Y);
            }
        }
        Renderers.Clear();
        return top >= bottom;
    }

    /// <summary>The model's renderers, leaving out parts it keeps switched off; the viewer itself may be off yet.</summary>
    private static void CollectShown(Transform part)
    {
        part.SceneObject.GetComponents(Renderers);
        for (int i = 0; i < part.ChildCount; i++)
        {
            var child = part.GetChild(i);
            if (child.SceneObject.ActiveSelf) CollectShown(child);
        }
    }
}
