using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>A sprite in the rectangle: simple, sliced or filled; a plain tinted rectangle when it has no sprite.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Fill from the right, the top, or anticlockwise instead.</summary>
    public bool FillFromEnd { get; set; }
    /// <summary>Drawn share of a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
    /// <summary>Fit the sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size (keeps it when there is no sprite).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        Rect.Size = Sprite.NativeSize;
    }

    /// <summary>The part of the rectangle (pivot-relative) the sprite covers: all of it, or the centred fit when keeping the aspect.</summary>
    public UiRect DrawnRect()
    {
        var rect = Rect.Rect;
        if (!PreserveAspect || Sprite == null || Sprite.Region.Width <= 0 || Sprite.Region.Height <= 0) return rect;
        float spriteAspect = Sprite.Region.Width / Sprite.Region.Height;
        float rectAspect = rect.Height > 0 ? rect.Width / rect.Height : spriteAspect;
        var size = spriteAspect > rectAspect ? new Vector2(rect.Width, rect.Width / spriteAspect) : new Vector2(rect.Height * spriteAspect, rect.Height);
        var center = rect.Center;
        return new UiRect(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);
    }
}
