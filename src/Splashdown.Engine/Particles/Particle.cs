using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.Particles;

/// <summary>One live particle in world space, with its size and colour for this frame already worked out.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
