/*
 * Makes sprite quads for the pack scene as objects with a mesh renderer and a SpriteQuad. Quads of
 * equal size share one cached mesh, while each gets a material of its own, so a material change on
 * one card does not spread to the others.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Packs;

/// <summary>Upright quads facing +Z (the pack camera) that show a sprite: card faces, icons, the inner card.</summary>
public static class CardQuads
{
    /// <summary>
    /// Keyed by exact width and height; entries stay for the life of the process, so sizes should
    /// come from a small fixed set.
    /// </summary>
    private static readonly Dictionary<(float, float), MeshData> Meshes = new();

    public static SceneObject Quad(string name, float width, float height, Transform parent, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh(width, height);
        renderer.Material = new Material { Name = name, Unlit = true, Transparent = true };
        obj.AddComponent<SpriteQuad>();
        return obj;
    }

    /// <summary>
    /// The lock spans lookup and insertion, so two threads asking for a size cannot build it twice.
    /// Corners run counter-clockwise seen from +Z, matching the normals; reversing the indices
    /// would turn the face away.
    /// </summary>
    private static MeshData Mesh(float width, float height)
    {
        lock (Meshes)
        {
            if (Meshes.TryGetValue((width, height), out var mesh)) return mesh;
            float x = width * 0.5f, y = height * 0.5f;
            var positions = new[] { new Vector3(-x, -y, 0), new Vector3(x, -y, 0), new Vector3(x, y, 0), new Vector3(-x, y, 0) };
            var normals = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ };
            // texture rows run top to bottom: the top edge takes v = 0
            var uvs = new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) };
            var colors = new[] { Color.White, Color.White, Color.White, Color.White };
            mesh = new MeshData($"CardQuad{width}x{height}", positions, normals, uvs, colors, new ushort[] { 0, 1, 2, 0, 2, 3 });
            Meshes[(width, height)] = mesh;
            return mesh;
        }
    }
}
