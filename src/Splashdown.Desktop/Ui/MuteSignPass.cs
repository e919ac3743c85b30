using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Audio;

namespace Splashdown.Desktop.Ui;

/// <summary>While the sound is off, a small crossed-out speaker at the top of the window says so, over everything.</summary>
internal sealed class MuteSignPass : IDrawPass
{
    public void Draw3D(EngineWorld world, Engine.Rendering.Camera camera, Camera3D view)
    {
    }

    public void DrawScreen(EngineWorld world, int width, int height)
    {
        if (!world.Get<AudioSystem>().Muted)
            return;
        // low on the left, above the tab bar: clear of the titles, captions and the race's rank badge
        float size = Math.Clamp(MathF.Min(width, height) * 0.06f, 26f, 48f);
        var centre = new Vector2(size * 1.1f, height * 0.76f);
        var white = new Color(255, 255, 255, 255);
        Raylib.DrawCircleV(centre, size * 0.62f, new Color(10, 26, 42, 190));
        float s = size * 0.2f;
        Raylib.DrawRectangleV(centre + new Vector2(-2.0f * s, -0.8f * s), new Vector2(1.0f * s, 1.6f * s), white);
        var a = centre + new Vector2(-1.0f * s, -0.8f * s);
        var b = centre + new Vector2(-1.0f * s, 0.8f * s);
        var c = centre + new Vector2(0.8f * s, 1.9f * s);
        var d = centre + new Vector2(0.8f * s, -1.9f * s);
        Filled(a, b, c, white);
        Filled(a, c, d, white);
        var red = new Color(255, 77, 77, 255);
        Raylib.DrawLineEx(centre + new Vector2(1.3f * s, -1.0f * s), centre + new Vector2(2.7f * s, 1.0f * s), 0.5f * s, red);
        Raylib.DrawLineEx(centre + new Vector2(1.3f * s, 1.0f * s), centre + new Vector2(2.7f * s, -1.0f * s), 0.5f * s, red);
    }

    // The window's y runs down, so which winding is front depends on the corner order: draw both, one shows.
    private static void Filled(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Raylib.DrawTriangle(a, b, c, color);
        Raylib.DrawTriangle(a, c, b, color);
    }
}
