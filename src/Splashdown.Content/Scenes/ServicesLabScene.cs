/*
 * Builds small scenes for looking at the settings panel and the reward chest alone. The three
 * recipes share Build, which adds a camera and an object carrying the ServicesLabDriver; the
 * options on that driver are all that sets them apart.
 */
using System.Numerics;
using Splashdown.Content.Scenes.Lab;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Content.Scenes;

/// <summary>Labs for the settings panel ("ServicesLab") and the reward chest ("ChestLab" filling, "ChestOpenLab" opened).</summary>
public static class ServicesLabScene
{
    public const string Name = "ServicesLab";
    public const string ChestName = "ChestLab";
    public const string ChestOpenName = "ChestOpenLab";

    public static SceneRecipe Recipe => new(Name, roots => Build(roots, new ServicesLabDriver { OpenSettings = true }));

    /// <summary>
    /// Shares its setup with the opened variant below except for ChestTaps: 3 here leaves the chest
    /// filling, 6 there gets it open.
    /// </summary>
    public static SceneRecipe ChestRecipe => new(ChestName, roots => Build(roots, new ServicesLabDriver { OpenChest = true, ChestTaps = 3 }));

    public static SceneRecipe ChestOpenRecipe => new(ChestOpenName, roots => Build(roots, new ServicesLabDriver { OpenChest = true, ChestTaps = 6 }));

    private static void Build(List<SceneObject> roots, ServicesLabDriver driver)
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 2f, 6f);
        roots.Add(camera);
        roots.Add(new SceneObject("ServicesLab", driver));
    }
}
