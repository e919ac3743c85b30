using Splashdown.Engine.InputSystem;

namespace Splashdown.Engine.UI;

/// <summary>
/// A key meant for one button: taken when the key goes down while that button is the one it would press, and let go
/// of when the key comes up. It presses the button only if the button is still the one then, so a key already down
/// when a screen appeared, or a screen that changed under a held key, presses nothing.
/// </summary>
internal struct ArmedPress
{
    private Button? _target;
    private Key _key;

    public readonly bool Armed => _target != null;

    public void Arm(Key key, Button? target)
    {
        _key = key;
        _target = target;
    }

    public void Disarm() => _target = null;

    /// <summary>The armed key came up this frame: time for <see cref="Take"/>.</summary>
    public readonly bool ComesUp(in InputState input) => _target != null && input.IsKeyReleased(_key);

    /// <summary>Lets go: the armed button if it is still <paramref name="targetNow"/> and usable, else null.</summary>
    public Button? Take(Button? targetNow)
    {
        var armed = _target;
        _target = null;
        return armed != null && ReferenceEquals(armed, targetNow) && armed.IsInteractable() ? armed : null;
    }
}
