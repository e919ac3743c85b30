using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Copies one mesh into a shared vertex buffer as the model made it: positions and normals unmoved (the shader places
/// them by the part's matrix), the part's slot in the second UV, the material's colour and the renderer's tint baked
/// into the vertex colours, indices shifted past what the buffer already holds.
/// </summary>
internal static class MergedMeshWriter
{
    public static void Write(in DrawItem item, int part, int firstVertex, int firstIndex, in MergedBufferViews buffer)
    {
        var data = item.Mesh;
        var color = item.Renderer.Material.BaseColor * item.Renderer.Tint;
        int count = data.Positions.Length;
        var slot = new Vector2(part, 0f);
        data.Positions.CopyTo(buffer.Positions[firstVertex..]);
        for (int v = 0; v < count; v++)
        {
            int at = firstVertex + v;
            buffer.Normals[at] = v < data.Normals.Length ? data.Normals[v] : Vector3.UnitY;
            buffer.Uvs[at] = v < data.UVs.Length ? data.UVs[v] : Vector2.Zero;
            buffer.Parts[at] = slot;
            buffer.Colors[at] = ColorConvert.ToRaylib(v < data.Colors.Length ? data.Colors[v] * color : color);
        }
        var source = data.Indices;
        for (int k = 0; k < source.Length; k++)
            buffer.Indices[firstIndex + k] = (ushort)(source[k] + firstVertex);
    }
}
