using System.Runtime.CompilerServices;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// What a material puts on screen, whatever object it is. Models get a material each (so a fade on one never
/// leaks into another), yet twenty coins that look alike still draw as one instanced call.
/// </summary>
internal static class MaterialLook
{
    public static bool Same(Material a, Material b) =>
        ReferenceEquals(a, b) || (a.BaseColor == b.BaseColor && SameShading(a, b));

    /// <summary>Alike in all but the base colour, which a merged draw bakes into its vertices (what fades takes another shader).</summary>
    public static bool SameShading(Material a, Material b) =>
        ReferenceEquals(a, b)
        || (ReferenceEquals(a.Texture, b.Texture) && a.Gloss == b.Gloss && a.Unlit == b.Unlit && a.Transparent == b.Transparent
            && a.FadeWhenInTheWay == b.FadeWhenInTheWay && a.TextureOffset == b.TextureOffset && a.TextureScale == b.TextureScale);

    /// <summary>Equal for materials that look the same (so sorting brings them together); a clash only costs a call.</summary>
    public static int Key(Material m) => HashCode.Combine(
        HashCode.Combine(m.Texture == null ? 0 : RuntimeHelpers.GetHashCode(m.Texture), m.BaseColor, m.Gloss, m.Unlit, m.Transparent),
        m.FadeWhenInTheWay, m.TextureOffset, m.TextureScale);
}
