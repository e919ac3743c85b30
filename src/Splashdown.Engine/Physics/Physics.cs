using System.Numerics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine.Physics;

/// <summary>Physics queries and settings of the current world (see <see cref="PhysicsWorld"/>).</summary>
public static class Physics
{
    private static PhysicsWorld Current => EngineWorld.Current.Get<PhysicsWorld>();

    /// <summary>Builds the collision trees now (see <see cref="PhysicsWorld.Prepare"/>).</summary>
    public static void Prepare() => Current.Prepare();

    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    /// <summary>First collider on <paramref name="layerMask"/> that the ray meets within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask layerMask, bool hitTriggers = true) =>
        Current.Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, bool hitTriggers = true) =>
        Current.Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>
    /// First collider on <paramref name="layerMask"/> that a box (half extents, orientation) meets when swept from
    /// <paramref name="center"/>, going through those <paramref name="passes"/> picks out.
    /// </summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit, Quaternion orientation, float maxDistance,
        LayerMask layerMask, bool hitTriggers = true, Func<Collider, bool>? passes = null) =>
        Current.BoxCast(center, halfExtents, direction, out hit, orientation, maxDistance, layerMask, hitTriggers, passes);

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, LayerMask layerMask, bool hitTriggers = true) =>
        Current.OverlapBox(center, halfExtents, orientation, results, layerMask, hitTriggers);

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask layerMask, bool hitTriggers = true) =>
        Current.OverlapSphere(center, radius, results, layerMask, hitTriggers);
}
