namespace Modules.DesignPatterns.MVVMs;

/// <summary>A widget the player can change (input field, slider, toggle); raises <see cref="ValueChanged"/> with the new value.</summary>
public interface IEditableWidget<T>
{
    T Value { get; set; }
    event Action<T>? ValueChanged;
}
