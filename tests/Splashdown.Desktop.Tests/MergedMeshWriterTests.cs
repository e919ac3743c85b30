/*
 * Checks that meshes written one after another into shared arrays form one drawable mesh. Two draw
 * items use the same triangle, the first unchanged and the second scaled, turned, moved and
 * tinted. The second is written behind the first, and then its positions, normals, colours and
 * indices are compared with values worked out by hand.
 */
using System.Numerics;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Tests;

public class MergedMeshWriterTests
{
    [Fact]
    public void SecondMeshLandsInWorldSpaceAfterTheFirstWithItsColourBaked()
    {
        var triangle = new MeshData("Tri",
            new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY },
            new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ },
            new Vector2[3],
            new[] { Color.White, new Color(0.5f, 0.5f, 0.5f), Color.White },
            new ushort[] { 0, 1, 2 });
        var plain = Item(triangle, new Material(), Color.White, Matrix4x4.Identity);
        // Squashed along x and turned a quarter about y: the normal must come out along x, still unit length when
        // normalised, and the tint and base colour must multiply into every vertex colour.
        var placed = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        var tinted = Item(triangle, new Material { BaseColor = new Color(1f, 0f, 0f) }, new Color(0.5f, 1f, 1f), placed);

        var positions = new Vector3[6];
        var normals = new Vector3[6];
        var uvs = new Vector2[6];
        var colors = new Raylib_cs.Color[6];
        var indices = new ushort[6];
        MergedMeshWriter.Write(plain, 0, 0, positions, normals, uvs, colors, indices);
        // Starts at 3 because the first mesh filled three vertices and three indices. Its indices
        // 0, 1, 2 must be raised by 3 to point at its own vertices.
        MergedMeshWriter.Write(tinted, 3, 3, positions, normals, uvs, colors, indices);

        Assert.Equal(new ushort[] { 0, 1, 2, 3, 4, 5 }, indices);
        Assert.True(Vector3.Distance(new Vector3(10, 0, -2), positions[4]) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Normalize(normals[3])) < 1e-4f);
        // Red is 1 * 0.5 * 255 = 127.5, stored as 128. The grey vertex halves that again, 63.75,
        // stored as 64.
        Assert.Equal(new Raylib_cs.Color(128, 0, 0, 255), colors[3]);
        Assert.Equal(new Raylib_cs.Color(64, 0, 0, 255), colors[4]);
        Assert.Equal(new Raylib_cs.Color(128, 128, 128, 255), colors[1]);
    }

    /// <summary>
    /// Wraps a mesh in a renderer, since material and tint are read from there while the world
    /// matrix travels in the draw item.
    /// </summary>
    private static DrawItem Item(MeshData mesh, Material material, Color tint, Matrix4x4 world)
    {
        var renderer = new SceneObject("Part").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Tint = tint;
        return new DrawItem { Renderer = renderer, Mesh = mesh, World = world };
    }
}
