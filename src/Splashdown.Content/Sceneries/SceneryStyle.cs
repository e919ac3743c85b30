using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Sceneries;

public enum SceneryKind
{
    Tropical,
    Canyon,
    Snow,
}

/// <summary>How one scenery looks: ground, slide shell, sky and fog, and the decorations strewn round the track.</summary>
public sealed record SceneryStyle(
    SceneryKind Kind,
    string LevelScene,
    string MenuScene,
    Color Ground,
    Color Shell,
    Color SkyTop,
    Color SkyHorizon,
    Color Ambient,
    float FogStart,
    float FogEnd)
{
    public static readonly SceneryStyle Tropical = new(SceneryKind.Tropical, "Level_Tropical", "Menu_Tropical",
        Color.FromHex("#F4D58D"), Color.FromHex("#FF9F43"), Color.FromHex("#4FB3FF"), Color.FromHex("#BFE9FF"),
        new Color(0.5f, 0.52f, 0.55f), 180f, 900f);

    public static readonly SceneryStyle Canyon = new(SceneryKind.Canyon, "Level_Canyon", "Menu_Canyon",
        Color.FromHex("#D9774B"), Color.FromHex("#4ECDC4"), Color.FromHex("#5AA8F0"), Color.FromHex("#FFE1B8"),
        new Color(0.55f, 0.48f, 0.45f), 160f, 850f);

    public static readonly SceneryStyle Snow = new(SceneryKind.Snow, "Level_Snow", "Menu_Snow",
        Color.FromHex("#F2F7FF"), Color.FromHex("#FF6B8B"), Color.FromHex("#7FC4FF"), Color.FromHex("#EAF6FF"),
        // the fog starts late: white on white snow, an early one washed the slide ahead out of the frame
        new Color(0.56f, 0.6f, 0.66f), 240f, 1050f);

    public static readonly SceneryStyle[] All = { Tropical, Canyon, Snow };
}
