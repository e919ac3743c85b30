namespace Modules.DesignPatterns.MVVMs;

/// <summary>
/// A text field or toggle the player can change, raising <see cref="ValueChanged"/> with the new value. The engine
/// has neither widget, so a screen that wants one implements this on its own component.
/// </summary>
public interface IEditableWidget<T>
{
    T Value { get; set; }
    event Action<T>? ValueChanged;
}
