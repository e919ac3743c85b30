using System.Numerics;
using System.Runtime.CompilerServices;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>
/// A dark outline round a model, so a small rider reads against bright water: each mesh gets a shell pushed out
/// along its smoothed normals and turned inside out, so only its rim shows behind the model. Shells follow their
/// part's pose, and each mesh's shell is made once. A shell follows the mesh's silhouette shape where one is known
/// (the mesh without its smallest parts, such as eyes and lenses, which lie inside the rest). The model's meshes are
/// drawn as one outlined model, its shells first and its parts over them, so the outline runs round the whole
/// model's edge, not across its face or between its parts.
/// </summary>
public static class ModelOutline
{
    public const float Width = 0.07f;
    public static readonly Color Ink = Color.FromHex("#0A1A2A");
    /// <summary>The player's outline: bright, so the player's rider is found at a glance among dark-rimmed rivals.</summary>
    public static readonly Color Bright = Color.FromHex("#FFE14D");

    private static readonly Material Material = new() { Name = "Outline", BaseColor = Ink, Unlit = true, Gloss = 0f, OutlineShell = true };
    private static readonly Material BrightMaterial = new() { Name = "PlayerOutline", BaseColor = Bright, Unlit = true, Gloss = 0f, OutlineShell = true };
    private static readonly ConditionalWeakTable<MeshData, MeshData> Shells = new();
    private static readonly ConditionalWeakTable<MeshData, MeshData> Silhouettes = new();

    /// <summary>Has the outline of <paramref name="mesh"/> follow <paramref name="silhouette"/>, the same shape without its smallest parts.</summary>
    public static void TraceFrom(MeshData mesh, MeshData silhouette) => Silhouettes.AddOrUpdate(mesh, silhouette);

    public static SceneObject Add(SceneObject model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.OutlinedModel = model;
            if (renderer.Mesh == null || renderer.Material.Transparent)
                continue;
            var shell = new SceneObject("Outline");
            shell.AddComponent(new MeshRenderer
            {
                Mesh = Shells.GetValue(renderer.Mesh, static mesh => Shell(Silhouettes.TryGetValue(mesh, out var silhouette) ? silhouette : mesh)),
                Material = Material,
                OutlinedModel = model,
                // the part's far copy wears a shell of its own, from the same distance on
                FarMesh = renderer.FarMesh == null ? null : Shells.GetValue(renderer.FarMesh, Shell),
                FarMeshDistance = renderer.FarMeshDistance,
            });
            shell.Transform.SetParent(renderer.Transform, false);
        }
        return model;
    }

    /// <summary>Turns the dark outlines under <paramref name="model"/> bright.</summary>
    public static void Brighten(SceneObject model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
            if (ReferenceEquals(renderer.Material, Material))
                renderer.Material = BrightMaterial;
    }

    private static MeshData Shell(MeshData mesh)
    {
        // Flat-shaded meshes repeat a corner once per face: push every copy along the corner's summed normal, or
        // the shell would split open along the edges.
        var smoothed = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            smoothed.TryGetValue(mesh.Positions[i], out var sum);
            smoothed[mesh.Positions[i]] = sum + mesh.Normals[i];
        }
        var positions = new Vector3[mesh.Positions.Length];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var normal = smoothed[mesh.Positions[i]];
            normal = normal.LengthSquared() > 1e-8f ? Vector3.Normalize(normal) : mesh.Normals[i];
            positions[i] = mesh.Positions[i] + normal * Width;
            normals[i] = -normal;
            colors[i] = Color.White;
        }
        var indices = new ushort[mesh.Indices.Length];
        for (int t = 0; t < indices.Length; t += 3)
        {
            indices[t] = mesh.Indices[t];
            indices[t + 1] = mesh.Indices[t + 2];
            indices[t + 2] = mesh.Indices[t + 1];
        }
        return new MeshData(mesh.Name + " outline", positions, normals, new Vector2[positions.Length], colors, indices);
    }
}
