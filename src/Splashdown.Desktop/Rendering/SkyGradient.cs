using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The sky's colour along a view ray: the horizon colour at and below the horizon, easing into the top colour
/// as the ray climbs, fully reached about 37 degrees up.
/// </summary>
internal static class SkyGradient
{
    private const float FullHeight = 0.6f;

    public static Color ColorAt(Vector3 ray, Color top, Color horizon)
    {
        float height = Math.Clamp(Vector3.Normalize(ray).Y / FullHeight, 0f, 1f);
        float below = 1f - height;
        return Color.Lerp(horizon, top, 1f - below * below);
    }
}
