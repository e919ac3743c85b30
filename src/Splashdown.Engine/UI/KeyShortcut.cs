using Splashdown.Engine.InputSystem;

namespace Splashdown.Engine.UI;

/// <summary>Presses the button on the same object when <see cref="Key"/> is pressed, while a tap could reach the button.</summary>
public sealed class KeyShortcut : UiComponent
{
    private Button? _button;

    public Key Key { get; set; }

    protected internal override void OnUpdate()
    {
        if (!Input.IsKeyPressed(Key)) return;
        _button ??= GetComponent<Button>();
        if (_button != null && World.Get<FocusNavigator>().CanReach(_button)) _button.OnClick.Invoke();
    }
}
