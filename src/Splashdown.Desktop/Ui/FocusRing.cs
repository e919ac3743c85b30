using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// The keyboard and pad focus, drawn over everything: a rounded ring a little outside the focused button as it is drawn
/// (following a pulsing face, kept inside the window), sunny yellow on a dark edge so it reads over white panels and
/// bright buttons alike, breathing gently.
/// </summary>
internal static class FocusRing
{
    private const float Margin = 7f;
    private const float Thickness = 5f;
    /// <summary>The dark edge is the wider line; both are drawn outwards from the ring's rectangle.</summary>
    private const float EdgeThickness = Thickness + 4f;
    private static readonly Color Edge = new(10, 26, 42, 150);
    private static readonly Color Glow = new(255, 201, 40, 255);

    public static void Draw(EngineWorld world)
    {
        var button = world.Get<FocusNavigator>().Focused;
        if (button == null) return;
        float pulse = 0.5f + 0.5f * MathF.Sin((float)world.Clock.UnscaledTime * 5f);
        var window = new Vector2(world.Input.WindowWidth, world.Input.WindowHeight);
        var shape = FocusRingShape.Around(button, Margin + 2f * pulse, EdgeThickness, window);
        var ring = new Rectangle(shape.X, shape.Y, shape.Width, shape.Height);
        float roundness = MathF.Min(1f, 48f / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 12, EdgeThickness, Edge);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 12, Thickness, Glow);
    }
}
