using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.Tweens;

/// <summary>One-line colour and opacity tweens of materials and renderer tints; each targets what it changes.</summary>
public static class ColorTweens
{
    public static ValueTween<Color> ColorTo(this Material material, Color color, float duration) =>
        Tweening.To(() => material.BaseColor, c => material.BaseColor = c, color, duration).SetTarget(material);

    /// <summary>Changes only the opacity of the material's colour.</summary>
    public static ValueTween<float> FadeTo(this Material material, float alpha, float duration) =>
        Tweening.To(() => material.BaseColor.A, a => material.BaseColor = material.BaseColor.WithAlpha(a), alpha, duration).SetTarget(material);

    public static ValueTween<Color> TintTo(this MeshRenderer renderer, Color tint, float duration) =>
        Tweening.To(() => renderer.Tint, c => renderer.Tint = c, tint, duration).SetTarget(renderer);

    /// <summary>Changes only the opacity of the renderer's tint.</summary>
    public static ValueTween<float> FadeTo(this MeshRenderer renderer, float alpha, float duration) =>
        Tweening.To(() => renderer.Tint.A, a => renderer.Tint = renderer.Tint.WithAlpha(a), alpha, duration).SetTarget(renderer);
}
