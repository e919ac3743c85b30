using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>
/// Vertical scrolling of <see cref="Content"/> inside <see cref="Viewport"/> (which clips it). The content must be
/// anchored and pivoted at its top edge (as UiBuilder.ScrollList makes it); its offset runs from 0 (top shown) to content height minus viewport height, and never beyond.
/// After a drag the content keeps moving with the release speed, slowing by <see cref="DecelerationRate"/> per second.
/// </summary>
public sealed class ScrollView : UiComponent, IPointerDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;
    private bool _dragging;

    public RectTransform? Viewport { get; set; }
    public RectTransform? Content { get; set; }
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;
    /// <summary>Content speed in canvas units per second, positive when the content moves up.</summary>
    public float Velocity { get; set; }

    public bool DragsFromPress => false;
    public bool CanDrag => Content != null;

    /// <summary>How far the content can move: content height minus viewport height, at least 0.</summary>
    public float ScrollRange
    {
        get
        {
            if (Content == null) return 0f;
            float viewport = (Viewport ?? Rect).Rect.Height;
            return MathF.Max(0f, Content.Rect.Height - viewport);
        }
    }

    /// <summary>Distance the content has moved up from the top position.</summary>
    public float Offset => Content?.AnchoredPosition.Y ?? 0f;

    /// <summary>1 shows the top of the content, 0 the bottom; 1 when there is nothing to scroll.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            float range = ScrollRange;
            return range <= 0f ? 1f : 1f - Math.Clamp(Offset / range, 0f, 1f);
        }
        set
        {
            float n = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            SetOffset((1f - n) * ScrollRange);
            Velocity = 0f;
        }
    }

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => Velocity = 0f;

    public void OnBeginDrag(in PointerEvent e)
    {
        _dragging = true;
        Velocity = 0f;
        MoveBy(e.CanvasDelta.Y, UnscaledDelta());
    }

    public void OnDrag(in PointerEvent e) => MoveBy(e.CanvasDelta.Y, UnscaledDelta());

    public void OnEndDrag(in PointerEvent e)
    {
        _dragging = false;
        if (!Inertia) Velocity = 0f;
    }

    public void OnScroll(float notches)
    {
        Velocity = 0f;
        SetOffset(Offset - notches * WheelStep);
    }

    protected internal override void OnUpdate()
    {
        if (_dragging || Velocity == 0f || Content == null) return;
        float dt = UnscaledDelta();
        SetOffset(Offset + Velocity * dt);
        Velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(Velocity) < StopSpeed) Velocity = 0f;
    }

    protected internal override void OnDisabled()
    {
        _dragging = false;
        Velocity = 0f;
    }

    private void MoveBy(float deltaY, float dt)
    {
        float before = Offset;
        SetOffset(before + deltaY);
        float moved = Offset - before;
        if (dt > 0f)
        {
            // smooth the release speed over the last few frames, as a finger's motion is jittery
            float speed = moved / dt;
            Velocity = Velocity == 0f ? speed : Velocity + (speed - Velocity) * 0.5f;
        }
    }

    private void SetOffset(float offset)
    {
        if (Content == null) return;
        float range = ScrollRange;
        float clamped = Math.Clamp(offset, 0f, range);
        if ((offset < 0f || offset > range) && !_dragging) Velocity = 0f;
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(position.X, clamped);
    }

    private float UnscaledDelta() => SceneObject.World?.Clock.UnscaledDeltaTime ?? 0f;
}
