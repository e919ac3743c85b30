namespace Splashdown.Engine;

/// <summary>
/// Null-safe test for "this thing still exists": destroyed objects and components, and those of a world
/// that is no longer current, count as absent.
/// </summary>
public static class Liveness
{
    public static bool IsAlive(this SceneObject? obj) => obj != null && obj.IsAliveInternal;

    public static bool IsAlive(this Component? component) => component != null && !component.IsDestroyedOrGone;

    public static bool IsAlive(this Transform? transform) => transform != null && transform.SceneObject.IsAliveInternal;
}
