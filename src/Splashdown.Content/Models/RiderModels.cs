using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>
/// Round, friendly riders: hips, body, head, two arms and two legs as separate parts (see <see cref="RiderRig"/>),
/// about 1.1 units tall, standing on the root and facing -Z, with an animator playing the rider poses.
/// </summary>
public static class RiderModels
{
    private static readonly MeshCache Meshes = new();
    /// <summary>
    /// Outline shells are a little coarser than their parts: pushed out and smoothed, the lost corners are a pixel or
    /// two of a thick dark band, and the shells are nearly half a rider's triangles.
    /// </summary>
    private const float OutlineDetail = 0.75f;

    public static int LookCount => RiderLooks.All.Length;

    public static RiderLook Look(int look)
    {
        // The check comes before the array access and receives the count, so with 34 looks the
        // valid numbers are 0 to 33.
        ModelParts.CheckLook(look, LookCount);
        return RiderLooks.All[look];
    }

    /// <summary>A fresh, detached rider tree in the given look.</summary>
    public static SceneObject Build(int look)
    {
        var l = Look(look);
        var (width, height) = Proportions(l.Build);
        var material = ModelParts.ToyMaterial($"Rider{look:00}");
        string key = $"Rider{look:00}";

        var root = new SceneObject($"Rider{look:00}");
        var hips = ModelParts.Mesh("Hips", PartMeshes(key + ".Hips", b => HipsMesh(b, key, l, width)), material, root.Transform, new Vector3(0, RiderRig.HipHeight, 0));
        var body = ModelParts.Mesh("Body", PartMeshes(key + ".Body", b => BodyMesh(b, key, l, width, height)), material, hips.Transform, Vector3.Zero);
        ModelParts.Mesh("Head", PartMeshes(key + ".Head", b => RiderHeadMesh.Build(b, key + ".Head", l)), material, body.Transform, new Vector3(0, 0.36f * height, 0));
        var armL = PartMeshes(key + ".ArmL", b => ArmMesh(b, key + ".ArmL", l, mirror: false));
        var armR = PartMeshes(key + ".ArmR", b => ArmMesh(b, key + ".ArmR", l, mirror: true));
        ModelParts.Mesh("ArmL", armL, material, body.Transform, new Vector3(-0.2f * width, 0.31f * height, 0));
        ModelParts.Mesh("ArmR", armR, material, body.Transform, new Vector3(0.2f * width, 0.31f * height, 0));
        var leg = PartMeshes(key + ".Leg", b => LegMesh(b, key + ".Leg", l));
        ModelParts.Mesh("LegL", leg, material, hips.Transform, new Vector3(-0.085f * width, 0, 0));
        ModelParts.Mesh("LegR", leg, material, hips.Transform, new Vector3(0.085f * width, 0, 0));

        root.AddComponent<Animator>().Controller = RiderAnimation.Controller;
        return root;
    }

    /// <summary>A part's mesh and far copy, with its outline traced from the part without its eyes, cheeks and lenses.</summary>
    private static (MeshData Near, MeshData Far) PartMeshes(string key, Func<MeshBuilder, MeshData> recipe)
    {
        var meshes = Meshes.GetWithFar(key, recipe);
        var silhouette = Meshes.Get(key + ".Silhouette", () => recipe(new MeshBuilder { Detail = OutlineDetail, SmallestPart = FarCopy.SmallestPart }));
        ModelOutline.TraceFrom(meshes.Near, silhouette);
        return meshes;
    }

    /// <summary>
    /// Width scales both x and z, height only the torso and the joints on it. Regular falls through
    /// to the neutral pair.
    /// </summary>
    private static (float Width, float Height) Proportions(RiderBuild build) => build switch
    {
        RiderBuild.Round => (1.18f, 0.95f),
        RiderBuild.Slim => (0.88f, 1.03f),
        RiderBuild.Tall => (0.95f, 1.12f),
        _ => (1f, 1f),
    };

    private static MeshData HipsMesh(MeshBuilder b, string key, RiderLook l, float width)
    {
        b.AddEllipsoid(new Vector3(0, 0.01f, 0), new Vector3(0.17f * width, 0.1f, 0.135f * width), l.Trim, 5, 10);
        return b.Build(key + ".Hips");
    }

    private static MeshData BodyMesh(MeshBuilder b, string key, RiderLook l, float width, float height)
    {
        var radii = new Vector3(0.19f * width, 0.21f * height, 0.15f * width);
        var center = new Vector3(0, 0.17f * height, 0);
        b.AddEllipsoid(center, radii, l.Suit, 7, 10);
        // A trim band around the chest keeps the suit from reading as a plain blob.
        b.Placement = Matrix4x4.CreateScale(1f, 1f, radii.Z / radii.X) * Matrix4x4.CreateTranslation(center + new Vector3(0, 0.05f * height, 0));
        b.AddTorus(Vector3.Zero, radii.X * 0.97f, 0.024f, l.Trim, 10, 3);
        b.ResetPlacement();
        // Collar.
        b.AddTorus(new Vector3(0, 0.345f * height, 0), 0.075f, 0.03f, l.Trim, 8, 3);
        if (l.Cape is { } cape) AddCape(b, cape, width, height);
        return b.Build(key + ".Body");
    }

    private static void AddCape(MeshBuilder b, Color color, float width, float height)
    {
        Span<Vector2> outline = stackalloc Vector2[]
        {
            new(-0.13f * width, 0f), new(0.13f * width, 0f), new(0.22f * width, 0.42f * height),
            new(0.07f * width, 0.46f * height), new(0f, 0.42f * height), new(-0.07f * width, 0.46f * height), new(-0.22f * width, 0.42f * height),
        };
        // The outline hangs from the shoulders: its z runs down the back, its thickness faces backward.
        b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f - 0.22f) * Matrix4x4.CreateTranslation(0, 0.34f * height, 0.13f * width);
        // The tilt stops 0.22 radians short of a quarter turn, so the cape flares: a hem point
        // 0.42 along the outline ends about 0.41 down and 0.09 further back.
        b.AddExtrusion(outline, 0f, 0.02f, color, ModelColors.Shade(color, -0.25f));
        b.ResetPlacement();
    }

    private static MeshData ArmMesh(MeshBuilder b, string name, RiderLook l, bool mirror)
    {
        if (mirror) b.Placement = Matrix4x4.CreateScale(-1f, 1f, 1f);
        b.AddCapsule(new Vector3(0, -0.01f, 0), new Vector3(-0.045f, -0.2f, 0), 0.056f, l.Skin, 6, 2);
        b.AddEllipsoid(new Vector3(-0.01f, -0.035f, 0), new Vector3(0.07f, 0.075f, 0.07f), l.Suit, 3, 6);
        b.AddEllipsoid(new Vector3(-0.055f, -0.255f, 0), new Vector3(0.065f), l.Skin, 3, 6);
        return b.Build(name);
    }

    private static MeshData LegMesh(MeshBuilder b, string name, RiderLook l)
    {
        b.AddCapsule(new Vector3(0, -0.02f, 0), new Vector3(0, -0.2f, 0), 0.068f, l.Skin, 6, 1);
        b.AddEllipsoid(new Vector3(0, -0.29f, -0.03f), new Vector3(0.075f, 0.05f, 0.105f), l.Accent, 4, 6);
        return b.Build(name);
    }
}
