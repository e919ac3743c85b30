using System.Numerics;

namespace Splashdown.Engine.Splines;

/// <summary>
/// A place across a channel with a round floor: a lateral offset x puts an object on the wall, lifted to the wall's
/// height there and rolled so that its up points at the channel's centre line.
/// </summary>
public static class RoundWall
{
    /// <summary>(x, r − √(r² − x²)): the offset across and up in the curve's frame.</summary>
    public static Vector2 Offset(float x, float radius) => new(x, radius - Rise(x, radius));

    /// <summary>Roll in degrees about the heading: 0 on the centre line, ±90 at the rims, positive to the right.</summary>
    public static float Roll(float x, float radius)
    {
        float a = MathF.Asin(Math.Clamp(Rise(x, radius) / radius, -1f, 1f)) * Rotations.Rad2Deg;
        return x > 0f ? 90f - a : a - 90f;
    }

    private static float Rise(float x, float radius) => MathF.Sqrt(MathF.Max(0f, radius * radius - x * x));
}
