using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Models;

/// <summary>Small helpers the model recipes share: empty pivots, mesh parts and the toy-like material.</summary>
public static class ModelParts
{
    /// <summary>One material per model tree, so a tint or fade on one racer never leaks into another.</summary>
    public static Material ToyMaterial(string name, float gloss = 0.35f) => new() { Name = name, Gloss = gloss };

    public static SceneObject Pivot(string name, Transform? parent, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        if (parent != null) obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    public static SceneObject Mesh(string name, MeshData mesh, Material material, Transform? parent, Vector3 localPosition)
    {
        var obj = Pivot(name, parent, localPosition);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return obj;
    }

    /// <summary>A mesh part that draws <paramref name="meshes"/>' far copy beyond <see cref="FarCopy.Distance"/>.</summary>
    public static SceneObject Mesh(string name, (MeshData Near, MeshData Far) meshes, Material material, Transform? parent, Vector3 localPosition)
    {
        var obj = Mesh(name, meshes.Near, material, parent, localPosition);
        FarCopy.Use(obj, meshes.Far);
        return obj;
    }

    public static void CheckLook(int look, int lookCount)
    {
        if ((uint)look >= (uint)lookCount)
            throw new ArgumentOutOfRangeException(nameof(look), look, $"Looks run from 0 to {lookCount - 1}.");
    }
}
