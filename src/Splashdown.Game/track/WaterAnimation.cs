using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>Scrolls a path mesh's texture along the slide so the water runs.</summary>
public sealed class WaterAnimation : Component
{
    public PathMesh? pathGenerator;
    /// <summary>Texture repeats per second.</summary>
    public float moveSpeed;

    protected override void OnPhysicsStep()
    {
        if (pathGenerator == null)
            return;
        var offset = pathGenerator.TextureOffset;
        pathGenerator.TextureOffset = new Vector2(offset.X, offset.Y + moveSpeed * Time.DeltaTime);
    }
}
