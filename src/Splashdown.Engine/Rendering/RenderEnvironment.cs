namespace Splashdown.Engine.Rendering;

/// <summary>Sky, ambient light and fog of the current scenery; scene recipes set it.</summary>
public sealed class RenderEnvironment
{
    public Color SkyTop { get; set; } = Color.FromHex("#4FB3FF");
    public Color SkyHorizon { get; set; } = Color.FromHex("#BFE9FF");
    public Color Ambient { get; set; } = new(0.45f, 0.5f, 0.55f);
    public Color FogColor { get; set; } = Color.FromHex("#BFE9FF");
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 400f;
}
