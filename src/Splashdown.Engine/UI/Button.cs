using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.UI;

/// <summary>
/// Clicks on press and release over it while interactable. Its target graphic shows the state: tinted while
/// pressed or disabled, and squeezed while pressed.
/// </summary>
public sealed class Button : UiComponent, IPointerPressHandler
{
    private bool _pressed;

    public UiEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;
    /// <summary>The graphic that shows the button's state; its own image when left unset.</summary>
    public Graphic? TargetGraphic { get; set; }
    public Color NormalTint { get; set; } = Color.White;
    public Color PressedTint { get; set; } = new(0.9f, 0.9f, 0.9f);
    public Color DisabledTint { get; set; } = new(0.72f, 0.76f, 0.8f);
    public float PressedScale { get; set; } = 0.94f;

    public bool IsPressed => _pressed;

    /// <summary>Interactable itself and as far as its transparency groups allow.</summary>
    public bool IsInteractable() => Interactable && GroupsAllowInteraction();

    protected internal override void OnCreate() => TargetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnLateUpdate() => ShowState();

    protected internal override void OnDisabled()
    {
        _pressed = false;
        ShowState();
    }

    public void OnPointerDown(in PointerEvent e) => _pressed = IsInteractable();

    public void OnPointerUp(in PointerEvent e) => _pressed = false;

    public void OnPointerClick(in PointerEvent e)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    private void ShowState()
    {
        bool interactable = IsInteractable();
        if (TargetGraphic != null)
            TargetGraphic.StateTint = !interactable ? DisabledTint : _pressed ? PressedTint : NormalTint;
        Rect.FeedbackScale = _pressed && interactable ? PressedScale : 1f;
    }
}
