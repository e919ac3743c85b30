using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.UI;

/// <summary>Any texture in the rectangle: a code-made texture or a camera's render target (the target wins when both are set).</summary>
public sealed class RawImage : Graphic
{
    public TextureData? Texture { get; set; }
    public RenderTarget? RenderTarget { get; set; }
    /// <summary>The part of the texture shown, in texture coordinates (0..1, may go beyond on repeating textures); Y from the top.</summary>
    public UiRect UvRect { get; set; } = new(0, 0, 1, 1);
    /// <summary>Shows only the middle of <see cref="UvRect"/> that has the rectangle's proportions, so a viewer resized for another screen shape is cropped, not squashed.</summary>
    public bool CropToFill { get; set; }

    /// <summary>The part of the texture drawn: <see cref="UvRect"/>, cropped to the rectangle's proportions when <see cref="CropToFill"/> is set.</summary>
    public UiRect ShownUv()
    {
        var uv = UvRect;
        float width = RenderTarget?.Width ?? Texture?.Width ?? 0;
        float height = RenderTarget?.Height ?? Texture?.Height ?? 0;
        var rect = Rect.Rect;
        if (!CropToFill || width <= 0f || height <= 0f || rect.Width <= 0f || rect.Height <= 0f) return uv;
        float textureAspect = width * uv.Width / (height * uv.Height);
        float rectAspect = rect.Width / rect.Height;
        if (rectAspect < textureAspect)
        {
            float keep = rectAspect / textureAspect;
            return new UiRect(uv.X + uv.Width * (1f - keep) * 0.5f, uv.Y, uv.Width * keep, uv.Height);
        }
        float keepHeight = textureAspect / rectAspect;
        return new UiRect(uv.X, uv.Y + uv.Height * (1f - keepHeight) * 0.5f, uv.Width, uv.Height * keepHeight);
    }

    public void SetNativeSize()
    {
        if (RenderTarget != null) Rect.Size = new System.Numerics.Vector2(RenderTarget.Width * UvRect.Width, RenderTarget.Height * UvRect.Height);
        else if (Texture != null) Rect.Size = new System.Numerics.Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }
}
