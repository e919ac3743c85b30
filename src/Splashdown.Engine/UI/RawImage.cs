using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.UI;

/// <summary>Any texture in the rectangle: a code-made texture or a camera's render target (the target wins when both are set).</summary>
public sealed class RawImage : Graphic
{
    public TextureData? Texture { get; set; }
    public RenderTarget? RenderTarget { get; set; }
    /// <summary>The part of the texture shown, in texture coordinates (0..1, may go beyond on repeating textures); Y from the top.</summary>
    public UiRect UvRect { get; set; } = new(0, 0, 1, 1);

    public void SetNativeSize()
    {
        if (RenderTarget != null) Rect.Size = new System.Numerics.Vector2(RenderTarget.Width * UvRect.Width, RenderTarget.Height * UvRect.Height);
        else if (Texture != null) Rect.Size = new System.Numerics.Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }
}
