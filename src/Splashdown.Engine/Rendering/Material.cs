using System.Numerics;

namespace Splashdown.Engine.Rendering;

/// <summary>How a mesh is shaded: base colour times vertex colour times texture, lit unless unlit.</summary>
public sealed class Material
{
    public string Name { get; init; } = "Material";
    public Color BaseColor { get; set; } = Color.White;
    public TextureData? Texture { get; set; }
    /// <summary>UV offset added in the shader; scroll it for moving water.</summary>
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public bool Unlit { get; set; }
    public bool Transparent { get; set; }
    /// <summary>0 matte .. 1 glossy: strength of the specular highlight.</summary>
    public float Gloss { get; set; } = 0.2f;
    /// <summary>
    /// Drawn see-through where it stands between a camera and what the camera watches (<see cref="Camera.Watched"/>):
    /// for props such as pillars and trees that the race cameras would otherwise pass through or look through.
    /// </summary>
    public bool FadeWhenInTheWay { get; set; }
    /// <summary>
    /// An outline shell of the model its renderer belongs to (<see cref="MeshRenderer.OutlinedModel"/>): drawn before the
    /// model's other meshes without writing depth, so they cover it wherever the model lies over itself and only the rim
    /// round the whole model is left; then its depth goes in, so what is drawn later behind the rim does not cover it.
    /// A shell drawn see-through (a faded model's) is left out.
    /// </summary>
    public bool OutlineShell { get; set; }

    public Material Clone(string? name = null) => new()
    {
        Name = name ?? Name,
        BaseColor = BaseColor,
        Texture = Texture,
        TextureOffset = TextureOffset,
        TextureScale = TextureScale,
        Unlit = Unlit,
        Transparent = Transparent,
        Gloss = Gloss,
        FadeWhenInTheWay = FadeWhenInTheWay,
        OutlineShell = OutlineShell,
    };
}
