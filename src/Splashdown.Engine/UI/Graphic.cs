using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.UI;

/// <summary>Something the canvas draws in its rectangle: a tint and whether it catches the pointer.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Catches pointer presses (and hides what lies under it from them).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Set by a button for its pressed and disabled looks; multiplied over <see cref="Color"/>.</summary>
    public Color StateTint { get; set; } = Color.White;

    protected internal override void OnCreate() => Rect.Graphic = this;

    protected internal override void OnDestroyed()
    {
        if (Rect.Graphic == this) Rect.Graphic = null;
    }
}
