using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>Holds the first created instance of a component type; never searches for or makes one.</summary>
public abstract class PassiveSingleton<T> : Component where T : Component
{
    private static T? instance;

    /// <summary>The stored instance, or null when none was created or it was destroyed.</summary>
    public static T? Instance => instance.IsAlive() ? instance : null;

    protected override void OnCreate()
    {
        if (instance.IsAlive())
            SceneObject.Destroy(SceneObject);
        else
            instance = this as T;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }
}
