using Splashdown.Engine.InputSystem;

namespace Splashdown.Engine.UI;

/// <summary>
/// Presses the button on the same object when <see cref="Key"/> goes down and comes up again while a tap could reach
/// the button: a key held while the button's screen appeared does nothing.
/// </summary>
public sealed class KeyShortcut : UiComponent
{
    private Button? _button;
    private ArmedPress _press;

    public Key Key { get; set; }

    protected internal override void OnUpdate()
    {
        ref var input = ref World.Input;
        _button ??= GetComponent<Button>();
        if (_button == null) return;
        var focus = World.Get<FocusNavigator>();
        if (_press.ComesUp(input))
            _press.Take(focus.CanReach(_button) ? _button : null)?.OnClick.Invoke();
        else if (input.IsKeyFirstPressed(Key) && focus.CanReach(_button))
            _press.Arm(Key, _button);
    }

    protected internal override void OnDisabled() => _press.Disarm();
}
