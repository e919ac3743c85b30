/*
 * Keeps one live component per type T: OnCreate registers the first, and Instance searches for or
 * spawns one when none is alive.
 */
using Splashdown.Engine;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>Like <see cref="SingletonMono{T}"/> but the instance goes away with its scene.</summary>
public abstract class SceneSingleton<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static readonly object _lock = new();

    public static T Instance
    {
        get
        {
            // The static field can outlive its component, so a destroyed one is replaced on the
            // next access.
            if (_instance.IsAlive())
                return _instance!;
            lock (_lock)
            {
                _instance = SceneManager.FindFirst<T>();
                if (!_instance.IsAlive())
                    _instance = SceneObject.Spawn(typeof(T).Name).AddComponent<T>();
            }
            return _instance!;
        }
    }

    protected override void OnCreate()
    {
        // A component that Instance already stored is kept; a different one loses its whole scene
        // object.
        if (!_instance.IsAlive())
            _instance = this as T;
        else if (!ReferenceEquals(_instance, this))
            SceneObject.Destroy(SceneObject);
    }
}
