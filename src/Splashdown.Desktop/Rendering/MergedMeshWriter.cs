using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Copies one placed mesh into a shared vertex buffer in world space: positions and normals moved by its matrix,
/// the material's colour and the renderer's tint baked into the vertex colours, indices shifted past what the
/// buffer already holds.
/// </summary>
internal static class MergedMeshWriter
{
    public static void Write(in DrawItem item, int firstVertex, int firstIndex,
        Span<Vector3> positions, Span<Vector3> normals, Span<Vector2> uvs, Span<Raylib_cs.Color> colors, Span<ushort> indices)
    {
        var data = item.Mesh;
        var world = item.World;
        // Normals go through the inverse transpose, so a squashed part still lights like the single draw does.
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var color = item.Renderer.Material.BaseColor * item.Renderer.Tint;
        int count = data.Positions.Length;
        for (int v = 0; v < count; v++)
        {
            int at = firstVertex + v;
            positions[at] = Vector3.Transform(data.Positions[v], world);
            normals[at] = v < data.Normals.Length ? Vector3.TransformNormal(data.Normals[v], normalMatrix) : Vector3.UnitY;
            uvs[at] = v < data.UVs.Length ? data.UVs[v] : Vector2.Zero;
            colors[at] = ColorConvert.ToRaylib(v < data.Colors.Length ? data.Colors[v] * color : color);
        }
        var source = data.Indices;
        for (int k = 0; k < source.Length; k++)
            indices[firstIndex + k] = (ushort)(source[k] + firstVertex);
    }
}
