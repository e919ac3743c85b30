/*
 * Converts engine float colours to raylib bytes, rounding each channel to nearest (0.5 gives 128)
 * and clamping values outside 0 to 1.
 */
namespace Splashdown.Desktop.Rendering;

internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(Engine.Rendering.Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));
}
