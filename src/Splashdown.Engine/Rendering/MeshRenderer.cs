namespace Splashdown.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public MeshData? Mesh { get; set; }
    public Material Material { get; set; } = new();
    /// <summary>Per-object tint multiplied over the material (flashes, fades) without cloning materials.</summary>
    public Color Tint { get; set; } = Color.White;

    protected internal override void OnEnabled() => SceneObject.World!.Rendering.Renderers.Add(this);
    protected internal override void OnDisabled() => SceneObject.World!.Rendering.Renderers.Remove(this);
}
