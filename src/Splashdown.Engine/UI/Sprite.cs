using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.UI;

/// <summary>
/// A picture for images: a region of a texture (pixels, rows top to bottom) and, for sliced drawing, the border
/// widths that keep their size while the middle stretches (rounded corners stay round).
/// </summary>
public sealed class Sprite
{
    public Sprite(TextureData texture, UiRect? region = null, SpriteBorder border = default)
    {
        Texture = texture;
        Region = region ?? new UiRect(0, 0, texture.Width, texture.Height);
        Border = border;
    }

    public TextureData Texture { get; }
    public UiRect Region { get; }
    public SpriteBorder Border { get; }
    /// <summary>Size in canvas units when shown at native size: one texture pixel per unit.</summary>
    public Vector2 NativeSize => Region.Size;
    public bool HasBorder => Border.Left > 0 || Border.Right > 0 || Border.Top > 0 || Border.Bottom > 0;
}
