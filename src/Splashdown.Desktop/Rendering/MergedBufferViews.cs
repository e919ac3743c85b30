/*
 * Groups spans over one merged mesh's CPU arrays, so that what MergedMeshWriter writes through
 * them lands in the memory MergedBuffer then sends to the GPU.
 */
using System.Numerics;

namespace Splashdown.Desktop.Rendering;

/// <summary>The vertex and index arrays of one merged-draw buffer, as the writer fills them.</summary>
internal readonly ref struct MergedBufferViews
{
    public MergedBufferViews(Span<Vector3> positions, Span<Vector3> normals, Span<Vector2> uvs, Span<Vector2> parts,
        Span<Raylib_cs.Color> colors, Span<ushort> indices)
    {
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Parts = parts;
        Colors = colors;
        Indices = indices;
    }

    public Span<Vector3> Positions { get; }
    public Span<Vector3> Normals { get; }
    public Span<Vector2> Uvs { get; }
    /// <summary>
    /// X is the part's slot in the draw, Y zero: the third item's vertices all hold (2, 0).
    /// </summary>
    public Span<Vector2> Parts { get; }
    public Span<Raylib_cs.Color> Colors { get; }
    /// <summary>
    /// Counted from the buffer's start: source index 5 of a mesh placed at vertex 100 is stored as
    /// 105.
    /// </summary>
    public Span<ushort> Indices { get; }
}
