using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by a fill rectangle that spans the
/// slider's width from the left (and an optional handle). Dragging sets the value while interactable; with
/// <see cref="Interactable"/> off it is a plain bar.
/// </summary>
public sealed class Slider : UiComponent, IPointerPressHandler, IPointerDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public UiEvent<float> OnValueChanged { get; } = new();
    public bool Interactable { get; set; } = true;
    /// <summary>Stretched horizontally to the value; its anchors are the slider's to set.</summary>
    public RectTransform? FillRect { get; set; }
    /// <summary>Anchored at the value's point along the width.</summary>
    public RectTransform? HandleRect { get; set; }
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _min;
        set { _min = value; Value = _value; }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Value = _value; }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 between min and max.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    public bool DragsFromPress => true;
    public bool CanDrag => Interactable && GroupsAllowInteraction();

    protected internal override void OnCreate() => ShowValue();

    public void OnPointerDown(in PointerEvent e)
    {
    }

    public void OnPointerUp(in PointerEvent e)
    {
    }

    public void OnPointerClick(in PointerEvent e)
    {
    }

    public void OnBeginDrag(in PointerEvent e) => FollowPointer(e.ScreenPosition);

    public void OnDrag(in PointerEvent e) => FollowPointer(e.ScreenPosition);

    public void OnEndDrag(in PointerEvent e)
    {
    }

    private void FollowPointer(Vector2 screenPosition)
    {
        if (!CanDrag) return;
        var rect = Rect.Rect;
        if (rect.Width <= 0f) return;
        float t = (Rect.ScreenToLocal(screenPosition).X - rect.X) / rect.Width;
        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        float low = MathF.Min(_min, _max), high = MathF.Max(_min, _max);
        float clamped = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (WholeNumbers) clamped = MathF.Round(clamped);
        if (clamped == _value) { ShowValue(); return; }
        _value = clamped;
        ShowValue();
        if (notify) OnValueChanged.Invoke(_value);
    }

    private void ShowValue()
    {
        float t = Math.Clamp(NormalizedValue, 0f, 1f);
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(t, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(t, HandleRect.AnchorMax.Y);
        }
    }
}
