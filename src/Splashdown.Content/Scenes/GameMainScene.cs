using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Content.Scenes;

/// <summary>The menu scene: only a sky, shown for the moment before the scenery's own menu scene replaces it.</summary>
public static class GameMainScene
{
    public static SceneRecipe Recipe => new(FieldCommand.Scene_GameMain, roots =>
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 2f, 6f);
        roots.Add(camera);
        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(50f, 30f, 0f));
        roots.Add(sun);
    });
}
