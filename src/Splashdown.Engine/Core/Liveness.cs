using System.Diagnostics.CodeAnalysis;

namespace Splashdown.Engine;

/// <summary>
/// The words the engine and the game use for whether a thing still counts, each with one meaning:
/// <list type="bullet">
/// <item><c>IsAlive()</c> (here, null-safe): not destroyed, and not left behind in a world that is no longer
/// current. A detached template tree is alive; a destroyed object, or a component on one, is not.</item>
/// <item><see cref="SceneObject.IsInWorld"/>: alive and attached to a world, so it takes part in frames.</item>
/// <item><see cref="SceneObject.ActiveInHierarchy"/>: in a world, and it and all its parents are active.</item>
/// <item><see cref="Component.IsActiveAndEnabled"/>: the component is enabled on an object active in hierarchy,
/// so it gets its per-frame callbacks.</item>
/// </list>
/// </summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? obj) =>
        obj != null && !obj.Destroyed && (obj.World == null || obj.World == CurrentWorldOrNull());

    public static bool IsAlive([NotNullWhen(true)] this Component? component) =>
        component != null && !component.Destroyed && component.SceneObject.IsAlive();

    public static bool IsAlive([NotNullWhen(true)] this Transform? transform) => transform != null && transform.SceneObject.IsAlive();

    private static EngineWorld? CurrentWorldOrNull() => EngineWorld.HasCurrent ? EngineWorld.Current : null;
}
