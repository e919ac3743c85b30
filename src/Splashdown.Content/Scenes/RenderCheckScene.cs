using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Content.Scenes;

/// <summary>A small lit still life for checking the renderer: ground, blocks, a ball, a camera and the sun.</summary>
public static class RenderCheckScene
{
    public const string Name = "RenderCheck";

    public static SceneRecipe Recipe => new(Name, Build);

    /// <summary>Adds the still life to a scene being built (the entry scene shows it until the menu loads).</summary>
    public static void Build(List<SceneObject> roots)
    {
        var ground = new MeshBuilder();
        ground.AddPlane(Vector3.Zero, 200, 200, Color.FromHex("#F4D58D"));
        roots.Add(Model("Ground", ground.Build("RenderCheckGround"), Vector3.Zero));

        var blocks = new MeshBuilder();
        blocks.AddBox(new Vector3(-3, 1, -8), new Vector3(2, 2, 2), Color.FromHex("#FF9F43"));
        blocks.AddBox(new Vector3(3, 1.5f, -12), new Vector3(2, 3, 2), Color.FromHex("#4ECDC4"));
        blocks.AddCylinder(new Vector3(0, 0, -20), 1.2f, 0f, 6f, Color.FromHex("#2FA84F"));
        blocks.AddSphere(new Vector3(0, 1.2f, -6), 1.2f, Color.FromHex("#2EC4FF"));
        roots.Add(Model("Blocks", blocks.Build("RenderCheckBlocks"), Vector3.Zero));

        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(50, 30, 0));
        roots.Add(sun);

        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 4, 4);
        camera.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(15, 0, 0));
        roots.Add(camera);
    }

    private static SceneObject Model(string name, MeshData mesh, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<MeshRenderer>().Mesh = mesh;
        obj.Transform.LocalPosition = position;
        return obj;
    }
}
