using System.Numerics;
using Splashdown.Content.Models;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Content.Scenes;

/// <summary>Every generated model laid out in rows, lit and framed, for looking them over in one screenshot.</summary>
public static class ModelGalleryScene
{
    public const string Name = "ModelGallery";

    public static SceneRecipe Recipe => new(Name, Build);

    public static void Build(List<SceneObject> roots)
    {
        float z = 0f;
        Row(roots, RiderModels.LookCount, RiderModels.Build, 0.62f, ref z, "Static");
        Row(roots, RiderModels.LookCount, RiderModels.Build, 0.62f, ref z, "Slider");

        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(50, 150, 0));
        roots.Add(sun);

        var camera = new SceneObject("Gallery Camera");
        camera.AddComponent<Camera>().FieldOfView = 50f;
        var eye = new Vector3(0, 6f, -9f);
        var target = new Vector3(0, 0, z * 0.35f);
        camera.Transform.LocalPosition = eye;
        camera.Transform.LocalRotation = Rotations.LookRotation(target - eye, Vector3.UnitY);
        roots.Add(camera);
    }

    private static void Row(List<SceneObject> roots, int count, Func<int, SceneObject> build, float spacing, ref float z, string? state = null)
    {
        int perLine = Math.Min(count, 18);
        for (int i = 0; i < count; i++)
        {
            var model = build(i);
            int line = i / perLine, column = i % perLine;
            float x = (column - (perLine - 1) * 0.5f) * spacing;
            model.Transform.LocalPosition = new Vector3(x, 0, z + line * spacing * 1.4f);
            if (state != null) model.AddComponent<GalleryPose>().State = state;
            roots.Add(model);
        }
        z += ((count + perLine - 1) / perLine) * spacing * 1.4f + spacing * 0.5f;
    }
}
