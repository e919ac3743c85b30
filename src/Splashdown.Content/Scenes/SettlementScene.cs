using System.Numerics;
using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Content.Scenes;

/// <summary>
/// The scene behind the reward screen: the pool of the scenery just raced, seen from its edge, with splashes going up.
/// The race's level is still loaded while this scene is built, so its scenery is the one to show.
/// </summary>
public static class SettlementScene
{
    public const string Name = "Settlement";

    public static SceneRecipe Recipe => new(Name, Build);

    private static void Build(List<SceneObject> roots)
    {
        var raced = EngineWorld.Current.Scenes.FindFirstComponent<SceneryEnvironment>()?.style ?? SceneryStyle.Tropical;
        LevelScenes.Build(roots, raced);
        // nothing planted between the camera and the pool
        var decorator = roots[^1].GetComponent<SceneryDecorator>()!;
        decorator.clearCentre = new Vector2(0, 4);
        decorator.clearRadius = 30f;
        decorator.waitForTrack = false;
        var camera = new SceneObject("SettlementCamera");
        camera.AddComponent<Camera>().Depth = -1;
        // over the pool's near end, so its water reaches the bottom of the window at every shape (no deck strip)
        camera.Transform.LocalPosition = new Vector3(0, 9, 10);
        camera.Transform.LookAt(new Vector3(0, 4, -LevelScenes.PoolAhead));
        roots.Add(camera);
        for (int i = 0; i < 3; i++)
            roots.Add(Fountain(new Vector3((i - 1) * 9f, 0.5f, -LevelScenes.PoolAhead - 4f + i * 2f)));
    }

    private static SceneObject Fountain(Vector3 at)
    {
        var fountain = new SceneObject("Splash");
        fountain.Transform.LocalPosition = at;
        var splash = fountain.AddComponent<ParticleEffect>();
        splash.Looping = true;
        splash.Rate = 24;
        splash.PlayOnEnable = true;
        splash.LifetimeMin = 0.7f;
        splash.LifetimeMax = 1.3f;
        splash.SpeedMin = 5f;
        splash.SpeedMax = 9f;
        splash.Gravity = -12f;
        splash.SpreadAngle = 25f;
        splash.StartSize = 0.8f;
        splash.EndSize = 0.2f;
        splash.StartColor = Color.FromHex("#E8FBFF");
        splash.EndColor = Color.FromHex("#2EC4FF").WithAlpha(0f);
        return fountain;
    }
}
