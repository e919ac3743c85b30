/*
 * Merges two draw items made from the same triangle into shared vertex and index arrays, then
 * checks each array. The second write starts where the first one ended, so the assertions show
 * both the offsets and what is baked into each vertex.
 */
using System.Numerics;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Tests;

public class MergedMeshWriterTests
{
    [Fact]
    public void SecondMeshLandsAfterTheFirstAsTheModelMadeItTaggedWithItsPartAndWithItsColourBaked()
    {
        var triangle = new MeshData("Tri",
            new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY },
            new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ },
            new Vector2[3],
            new[] { Color.White, new Color(0.5f, 0.5f, 0.5f), Color.White },
            new ushort[] { 0, 1, 2 });
        var plain = Item(triangle, new Material(), Color.White, Matrix4x4.Identity);
        // The shader places each part by its matrix: the buffer keeps the model's own positions and normals, so a part
        // that moves needs no rewrite. The tint and base colour multiply into every vertex colour.
        var placed = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateTranslation(10, 0, 0);
        // Red base colour times the tint gives (0.5, 0, 0), which is then multiplied into each
        // vertex colour.
        var tinted = Item(triangle, new Material { BaseColor = new Color(1f, 0f, 0f) }, new Color(0.5f, 1f, 1f), placed);

        var positions = new Vector3[6];
        var normals = new Vector3[6];
        var uvs = new Vector2[6];
        var parts = new Vector2[6];
        var colors = new Raylib_cs.Color[6];
        var indices = new ushort[6];
        var views = new MergedBufferViews(positions, normals, uvs, parts, colors, indices);
        MergedMeshWriter.Write(plain, 0, 0, 0, views);
        // The offsets skip the three vertices and three indices already written, so the triangle's
        // indices 0, 1, 2 must come out as 3, 4, 5.
        MergedMeshWriter.Write(tinted, 1, 3, 3, views);

        Assert.Equal(new ushort[] { 0, 1, 2, 3, 4, 5 }, indices);
        Assert.Equal(new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, positions);
        Assert.Equal(Vector3.UnitZ, normals[4]);
        Assert.Equal(new[] { 0f, 0f, 0f, 1f, 1f, 1f }, parts.Select(p => p.X));
        // White vertex: 1 × 0.5 gives 0.5 in red, stored as 128; the base colour's zeros clear
        // green and blue.
        Assert.Equal(new Raylib_cs.Color(128, 0, 0, 255), colors[3]);
        // Grey vertex: 0.5 × 0.5 gives 0.25, stored as 64.
        Assert.Equal(new Raylib_cs.Color(64, 0, 0, 255), colors[4]);
        Assert.Equal(new Raylib_cs.Color(128, 128, 128, 255), colors[1]);
    }

    private static DrawItem Item(MeshData mesh, Material material, Color tint, Matrix4x4 world)
    {
        var renderer = new SceneObject("Part").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Tint = tint;
        return new DrawItem { Renderer = renderer, Mesh = mesh, World = world };
    }
}
