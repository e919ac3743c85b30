/*
 * Holds listeners in an array that every add or remove replaces instead of editing, so an Invoke
 * already running keeps walking the array it started with.
 */
namespace Splashdown.Engine.UI;

/// <summary>Listeners of a widget event with one value (a slider's new value); same rules as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = Array.Empty<Action<T>>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Delegates compare by target and method, so a newly made delegate for the same method
        // still matches; removing a from [a, b, a] leaves [a, b].
        int index = Array.LastIndexOf(_listeners, listener);
        if (index < 0) return;
        var shrunk = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, index);
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
            snapshot[i](value);
    }
}
