using Splashdown.Engine;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>
/// One component instance per service type for the whole run: found in the loaded scenes or made on
/// first access, and kept across scene loads. A second instance destroys its own object.
/// </summary>
public abstract class SingletonMono<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static readonly object _lock = new();

    public static T Instance
    {
        get
        {
            if (_instance.IsAlive())
                return _instance!;
            lock (_lock)
            {
                _instance = SceneManager.FindFirst<T>();
                if (!_instance.IsAlive())
                {
                    var made = SceneObject.Spawn(typeof(T).Name);
                    var component = made.AddComponent<T>();
                    _instance = component;
                    made.KeepAcrossSceneLoads();
                }
            }
            return _instance!;
        }
    }

    protected override void OnCreate()
    {
        if (!_instance.IsAlive())
        {
            _instance = this as T;
            SceneObject.KeepAcrossSceneLoads();
        }
        else if (!ReferenceEquals(_instance, this))
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
