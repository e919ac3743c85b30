using Splashdown.Engine;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>Scrolls a repeating background texture diagonally, a little each frame.</summary>
public sealed class BGDiagonalScroll : Component
{
    public RawImage? bgRawImage;
    /// <summary>Texture coordinates per second, along both axes.</summary>
    public float speed = 0.1f;

    protected override void OnUpdate()
    {
        if (bgRawImage == null)
            return;
        var uv = bgRawImage.UvRect;
        float step = speed * Time.DeltaTime;
        bgRawImage.UvRect = new UiRect(uv.X + step, uv.Y + step, uv.Width, uv.Height);
    }
}
