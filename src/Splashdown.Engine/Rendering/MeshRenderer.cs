namespace Splashdown.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public MeshData? Mesh { get; set; }

    /// <summary>
    /// A lighter mesh of the same shape, drawn instead of <see cref="Mesh"/> while all of that mesh lies farther than
    /// <see cref="FarMeshDistance"/> from the camera; null draws <see cref="Mesh"/> at every distance.
    /// </summary>
    public MeshData? FarMesh { get; set; }
    public float FarMeshDistance { get; set; }
    public Material Material { get; set; } = new();
    /// <summary>Per-object tint multiplied over the material (flashes, fades) without cloning materials.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// The model that wears one outline round its whole silhouette and this mesh is a part or a shell of; null for a
    /// mesh drawn on its own. The meshes of one such model are drawn together, its shells first.
    /// </summary>
    public SceneObject? OutlinedModel { get; set; }

    protected internal override void OnEnabled() => World.Rendering.Renderers.Add(this);
    protected internal override void OnDisabled() => World.Rendering.Renderers.Remove(this);
}
