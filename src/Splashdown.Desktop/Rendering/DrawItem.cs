using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>One mesh to draw this frame, with its world matrix and what it is sorted by.</summary>
internal struct DrawItem
{
    public MeshRenderer Renderer;
    /// <summary>What is drawn: the renderer's mesh, or its far mesh when the camera is far enough away.</summary>
    public MeshData Mesh;
    public Matrix4x4 World;
    /// <summary>Distance from the eye along the view direction.</summary>
    public float ViewDepth;
    public int TextureKey;
    public int MaterialKey;
    public int MeshKey;
    public int TintKey;
    /// <summary>Which outlined model the mesh belongs to (0 for none): its meshes are drawn together.</summary>
    public int ModelKey;
    /// <summary>Which depth band the mesh lies in, near ones first; see <see cref="DrawList"/>.</summary>
    public int DepthBand;
}
