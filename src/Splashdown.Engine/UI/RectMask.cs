namespace Splashdown.Engine.UI;

/// <summary>Clips the drawing and the pointer of its children to its own rectangle (axis-aligned on screen).</summary>
public sealed class RectMask : UiComponent
{
    protected internal override void OnCreate() => Rect.Mask = this;

    protected internal override void OnDestroyed()
    {
        if (Rect.Mask == this) Rect.Mask = null;
    }
}
