using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Ui;

/// <summary>
/// The keyboard and pad focus, drawn over everything: a rounded ring a little outside the focused button (kept inside the window), sunny
/// yellow on a dark edge so it reads over white panels and bright buttons alike, breathing gently.
/// </summary>
internal static class FocusRing
{
    private const float Margin = 7f;
    private const float Thickness = 5f;
    private static readonly Color Edge = new(10, 26, 42, 150);
    private static readonly Color Glow = new(255, 201, 40, 255);

    public static void Draw(EngineWorld world)
    {
        var button = world.Get<FocusNavigator>().Focused;
        if (button == null) return;
        var bounds = button.Rect.ScreenBounds;
        float pulse = 0.5f + 0.5f * MathF.Sin((float)world.Clock.UnscaledTime * 5f);
        float grow = Margin + 2f * pulse;
        // a button as big as the window (a tap-anywhere area) gets its ring just inside the edge
        float inset = Thickness + 2f;
        float left = MathF.Max(inset, bounds.X - grow), top = MathF.Max(inset, bounds.Y - grow);
        float right = MathF.Min(world.Input.WindowWidth - inset, bounds.X + bounds.Width + grow);
        float bottom = MathF.Min(world.Input.WindowHeight - inset, bounds.Y + bounds.Height + grow);
        var ring = new Rectangle(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
        float roundness = MathF.Min(1f, 48f / MathF.Max(1f, MathF.Min(ring.Width, ring.Height)));
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 12, Thickness + 4f, Edge);
        Raylib.DrawRectangleRoundedLinesEx(ring, roundness, 12, Thickness, Glow);
    }
}
