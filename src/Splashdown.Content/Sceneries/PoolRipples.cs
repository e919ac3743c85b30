using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;

namespace Splashdown.Content.Sceneries;

/// <summary>Drifts the pool water's ripple texture slowly one way and sways it the other, so the pool never lies still.</summary>
public sealed class PoolRipples : Component
{
    public Material? material;
    public Vector2 drift = new(0.03f, 0.05f);
    public float sway = 0.04f;

    protected override void OnUpdate()
    {
        if (material == null)
            return;
        float t = (float)(Time.TimeSinceStartPrecise % 2000.0);
        material.TextureOffset = drift * t + new Vector2(MathF.Sin(t * 0.9f) * sway, 0f);
    }
}
