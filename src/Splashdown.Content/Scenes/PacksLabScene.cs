/*
 * Builds the scenes that show the card and skin panels on their own. The three recipes share one
 * Build and differ only in the flags on the PacksLabDriver they pass, which is a component on its
 * own object beside a camera and a sun.
 */
using System.Numerics;
using Splashdown.Content.Scenes.Lab;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Content.Scenes;

/// <summary>Labs for the skin panel ("SkinLab") and the card pack ("PackLab"; "PackLabAuto" taps through on its own).</summary>
public static class PacksLabScene
{
    public const string SkinLab = "SkinLab";
    public const string PackLab = "PackLab";
    public const string PackLabAuto = "PackLabAuto";

    /// <summary>
    /// The driver is created inside the lambda, so a recipe that runs twice gets a fresh driver
    /// each time.
    /// </summary>
    public static SceneRecipe SkinRecipe => new(SkinLab, roots => Build(roots, new PacksLabDriver()));

    public static SceneRecipe PackRecipe => new(PackLab, roots => Build(roots, new PacksLabDriver { ShowPack = true }));

    public static SceneRecipe AutoPackRecipe => new(PackLabAuto, roots => Build(roots, new PacksLabDriver { ShowPack = true, AutoTap = true }));

    private static void Build(List<SceneObject> roots, PacksLabDriver driver)
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 2f, 6f);
        roots.Add(camera);
        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(50f, 30f, 0f));
        roots.Add(sun);
        roots.Add(new SceneObject("PacksLab", driver));
    }
}
