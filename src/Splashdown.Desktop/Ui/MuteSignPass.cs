using System.Numerics;
using Raylib_cs;
using Splashdown.Desktop.Settings;
using Splashdown.Engine;

namespace Splashdown.Desktop.Ui;

/// <summary>While the sound is off, a small crossed-out speaker at the top of the window says so, over everything.</summary>
internal sealed class MuteSignPass : IDrawPass
{
    public void Draw3D(EngineWorld world, Engine.Rendering.Camera camera, Camera3D view)
    {
    }

    public void DrawScreen(EngineWorld world, int width, int height)
    {
        if (!SoundSettings.Muted)
            return;
        float size = Math.Clamp(MathF.Min(width, height) * 0.05f, 26f, 48f);
        var centre = new Vector2(width * 0.5f, size * 0.9f + height * 0.09f);
        var white = new Color(255, 255, 255, 255);
        Raylib.DrawCircleV(centre, size * 0.62f, new Color(10, 26, 42, 170));
        float s = size * 0.2f;
        Raylib.DrawRectangleV(centre + new Vector2(-2.2f * s, -0.8f * s), new Vector2(1.2f * s, 1.6f * s), white);
        Raylib.DrawTriangle(centre + new Vector2(-1.2f * s, -0.8f * s), centre + new Vector2(-1.2f * s, 0.8f * s), centre + new Vector2(0.6f * s, 1.9f * s), white);
        Raylib.DrawTriangle(centre + new Vector2(-1.2f * s, -0.8f * s), centre + new Vector2(0.6f * s, 1.9f * s), centre + new Vector2(0.6f * s, -1.9f * s), white);
        var red = new Color(255, 77, 77, 255);
        Raylib.DrawLineEx(centre + new Vector2(1.1f * s, -1.1f * s), centre + new Vector2(2.5f * s, 1.1f * s), 0.45f * s, red);
        Raylib.DrawLineEx(centre + new Vector2(1.1f * s, 1.1f * s), centre + new Vector2(2.5f * s, -1.1f * s), 0.45f * s, red);
    }
}
