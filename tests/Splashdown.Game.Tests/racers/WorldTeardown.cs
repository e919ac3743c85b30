using Splashdown.Engine;

namespace Splashdown.Game.Tests.Racers;

internal static class WorldTeardown
{
    /// <summary>
    /// Destroys every object, the run-long services too, so their listeners on the game-wide event hub
    /// do not reach the tests that follow.
    /// </summary>
    public static void DestroyEverything(EngineWorld world)
    {
        world.MakeCurrent();
        var scenes = new List<Engine.Scenes.Scene>(world.Scenes.LoadedScenes) { world.Scenes.PersistentScene };
        foreach (var scene in scenes)
            foreach (var root in scene.Roots.ToArray())
                SceneObject.Destroy(root);
        world.Frame(0.02f);
    }
}
