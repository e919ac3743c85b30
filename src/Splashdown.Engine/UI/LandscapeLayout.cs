using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>
/// A widget's place on a landscape canvas: anchors, pivot, offset, size and scale used while the window is wider
/// than tall. The portrait place is whatever the rectangle held when the shape turned, and comes back when it
/// turns again. The switch happens in the layout pass, so a widget shown after a resize is already in place.
/// </summary>
public sealed class LandscapeLayout : UiComponent
{
    private Placement _landscape;
    private Placement _portrait;
    private bool _inLandscape;

    protected internal override void OnCreate() => Rect.ShapeVariant = this;

    protected internal override void OnDestroyed()
    {
        if (Rect.ShapeVariant == this) Rect.ShapeVariant = null;
    }

    /// <summary>Pins the landscape rectangle to one point of the parent, like <see cref="RectTransform.Place"/>.</summary>
    public LandscapeLayout Place(Vector2 anchor, Vector2 size, Vector2 offset, Vector2? pivot = null, float scale = 1f)
    {
        _landscape = new Placement(anchor, anchor, pivot ?? anchor, offset, size, new Vector2(scale, scale));
        return this;
    }

    /// <summary>Stretches the landscape rectangle between two anchor points with a size beyond them and an offset.</summary>
    public LandscapeLayout Span(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 offset)
    {
        _landscape = new Placement(anchorMin, anchorMax, pivot, offset, sizeDelta, Vector2.One);
        return this;
    }

    /// <summary>Keeps the portrait rectangle and only scales it on a landscape canvas (a dialog made to fit the lower screen).</summary>
    public LandscapeLayout ScaleOnly(float scale)
    {
        _landscape = Placement.Of(Rect) with { Scale = new Vector2(scale, scale) };
        return this;
    }

    internal void Follow(bool landscape)
    {
        if (landscape == _inLandscape) return;
        _inLandscape = landscape;
        if (landscape)
        {
            _portrait = Placement.Of(Rect);
            _landscape.ApplyTo(Rect);
        }
        else
        {
            _portrait.ApplyTo(Rect);
        }
    }

    private readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 SizeDelta, Vector2 Scale)
    {
        public static Placement Of(RectTransform rect) =>
            new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta, rect.LocalScale);

        public void ApplyTo(RectTransform rect)
        {
            rect.AnchorMin = AnchorMin;
            rect.AnchorMax = AnchorMax;
            rect.Pivot = Pivot;
            rect.AnchoredPosition = Offset;
            rect.SizeDelta = SizeDelta;
            rect.LocalScale = Scale;
        }
    }
}
