using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Content.Scenes.Lab;

/// <summary>Runs the water texture of a path mesh down the slide.</summary>
public sealed class WaterScroll : Component
{
    public PathMesh? Water;
    public float Speed = 0.6f;

    protected override void OnUpdate()
    {
        if (Water != null)
            Water.TextureOffset = new Vector2(0f, Water.TextureOffset.Y - Speed * Time.DeltaTime);
    }
}
