namespace Splashdown.Engine.UI;

/// <summary>
/// Listeners of a widget event (a click). Listeners may add or remove listeners while it fires; those changes
/// apply from the next time it fires.
/// </summary>
public sealed class UiEvent
{
    private Action[] _listeners = Array.Empty<Action>();

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    /// <summary>Removes the last registration of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index < 0) return;
        var shrunk = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, index);
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
            snapshot[i]();
    }
}
