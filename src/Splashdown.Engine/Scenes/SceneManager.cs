/*
 * Forwards each call to the scene manager of EngineWorld.Current, looked up afresh every time, so
 * a change of world takes effect at once. Inside a frame LoadScene only queues the load, and
 * ActiveScene stays the same until the queue is run.
 */
namespace Splashdown.Engine.Scenes;

/// <summary>Static access to the current world's scenes.</summary>
public static class SceneManager
{
    private static SceneManagerCore Core => EngineWorld.Current.Scenes;

    public static Scene ActiveScene => Core.ActiveScene;
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Core.Load(name, mode);
    public static SceneLoadOperation? LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Core.LoadAsync(name, mode);
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => Core.FindFirstComponent<T>(includeInactive);
    public static SceneObject? Find(string name) => Core.FindByName(name);
    public static SceneObject? FindWithTag(string tag) => Core.FindByTag(tag);
}
