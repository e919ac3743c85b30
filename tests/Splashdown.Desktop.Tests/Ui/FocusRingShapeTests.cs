/*
 * Checks the focus ring's rectangle around a button whose visible face pulses inside a fixed
 * holder. Each test builds its own world, runs frames so the pulse moves, lays the canvas out at
 * the window's size and then compares the ring with the face or the window's edges.
 */
using System.Numerics;
using Splashdown.Content.Panels.Menus;
using Splashdown.Desktop.Ui;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Tests.Ui;

public class FocusRingShapeTests
{
    /// <summary>
    /// Gap in pixels between the drawn face and the ring's rectangle.
    /// </summary>
    private const float Margin = 7f;
    /// <summary>
    /// Thickness added outside the ring's rectangle when checking that it stays in the window.
    /// </summary>
    private const float Line = 9f;

    /// <summary>A start button like the menu's: a holder that takes the clicks and a face that pulses, placed by its centre in window pixels.</summary>
    private static (EngineWorld World, Button Button, Image Face) PulsingButton(Vector2 centre, Vector2 window)
    {
        var world = new EngineWorld { InputSource = new ScriptedInput { WindowWidth = (int)window.X, WindowHeight = (int)window.Y } };
        var canvas = UiObjects.CreateCanvas();
        // A reference size equal to the window keeps canvas units and window pixels the same.
        canvas.ReferenceSize = window;
        SceneObject.Attach(canvas.SceneObject);
        var holder = UiObjects.Create("Start", canvas.Rect);
        // Canvas heights count upwards and window pixels downwards, so a centre 400 pixels down a
        // 720-pixel window is placed at 320.
        holder.Place(Vector2.Zero, new Vector2(400f, 150f), new Vector2(centre.X, window.Y - centre.Y));
        var button = holder.SceneObject.AddComponent<Button>();
        var face = UiObjects.Create<Image>("Face", holder);
        face.Rect.Stretch();
        face.SceneObject.AddComponent<PulseWhileShown>();
        button.TargetGraphic = face;
        return (world, button, face);
    }

    [Fact]
    public void The_ring_goes_round_the_pulsing_face_at_its_widest()
    {
        var window = new Vector2(1280f, 720f);
        var (world, button, face) = PulsingButton(new Vector2(640f, 400f), window);
        for (int i = 0; i < 42; i++) world.Frame(1f / 60f); // 0.7 s: the face at its largest
        world.Get<UiSystem>().UpdateLayout(1280, 720);

        var drawn = face.Rect.ScreenBounds;
        var ring = FocusRingShape.Around(button, Margin, Line, window);

        // Proves the face has outgrown its holder; otherwise a ring drawn round the holder would
        // pass too.
        Assert.True(drawn.Width > button.Rect.ScreenBounds.Width * 1.15f, "the face did not pulse");
        Assert.Equal(drawn.X - Margin, ring.X, 2);
        Assert.Equal(drawn.Y + drawn.Height + Margin, ring.Y + ring.Height, 2);
    }

    /// <summary>
    /// The 400×150 button touches two window edges in each case: centred at (200, 75) it starts at
    /// (0, 0), and at (1080, 645) it ends at (1280, 720). A plain margin would push the ring
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(200f, 75f)]
    [InlineData(1080f, 645f)]
    public void The_ring_and_its_lines_stay_inside_the_window(float x, float y)
    {
        var window = new Vector2(1280f, 720f);
        var (world, button, _) = PulsingButton(new Vector2(x, y), window);
        world.Frame(1f / 60f);
        world.Get<UiSystem>().UpdateLayout(1280, 720);

        var ring = FocusRingShape.Around(button, Margin, Line, window);

        // The line lies outside the rectangle, so the ring must start at least 9 pixels in from
        // the left and top.
        Assert.True(ring.X - Line >= 0f && ring.Y - Line >= 0f, $"{ring} leaves the window at the top left");
        Assert.True(ring.X + ring.Width + Line <= window.X && ring.Y + ring.Height + Line <= window.Y, $"{ring} leaves the window at the bottom right");
    }
}
