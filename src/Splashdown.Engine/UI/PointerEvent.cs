using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>The primary pointer as a widget sees it: where it is, how far it moved since the last event (window pixels), and the canvas it acts on.</summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, Vector2 ScreenDelta, Canvas Canvas)
{
    public Vector2 CanvasDelta => Canvas.ScreenDeltaToCanvas(ScreenDelta);
}
