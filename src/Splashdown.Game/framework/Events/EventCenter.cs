using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>
/// The game's hub of named events for the few messages that cross subsystems without a direct reference.
/// Each name keeps its callbacks in registration order; callbacks run synchronously inside <see cref="Trigger(string)"/>.
/// </summary>
public static class EventCenter
{
    // Arrays are replaced, never changed in place: a callback that adds or removes listeners while an event is
    // being raised affects the next raise only, and raising allocates nothing.
    // The table belongs to the running world, so listeners left behind by an earlier world never hear a later one.
    private static Dictionary<string, Delegate[]> eventTable => EngineWorld.Current.Get<Table>().Entries;

    private sealed class Table : WorldSubsystem
    {
        public Dictionary<string, Delegate[]> Entries { get; } = new();
    }

    public static void AddListener(string eventName, Action callback) => Add(eventName, callback);
    public static void AddListener<T>(string eventName, Action<T> callback) => Add(eventName, callback);
    public static void RemoveListener(string eventName, Action callback) => Remove(eventName, callback);
    public static void RemoveListener<T>(string eventName, Action<T> callback) => Remove(eventName, callback);

    /// <summary>Calls the argument-less callbacks of <paramref name="eventName"/>; nothing when nobody listens.</summary>
    public static void Trigger(string eventName)
    {
        if (!eventTable.TryGetValue(eventName, out var callbacks)) return;
        foreach (var callback in callbacks)
            if (callback is Action action && TargetIsAlive(callback)) action();
    }

    /// <summary>Calls the callbacks of <paramref name="eventName"/> that take one <typeparamref name="T"/>.</summary>
    public static void Trigger<T>(string eventName, T arg)
    {
        if (!eventTable.TryGetValue(eventName, out var callbacks)) return;
        foreach (var callback in callbacks)
            if (callback is Action<T> action && TargetIsAlive(callback)) action(arg);
    }

    // A component destroyed without unsubscribing must not act any more (earlier worlds have tables of their own).
    private static bool TargetIsAlive(Delegate callback) => callback.Target is not Component component || component.IsAlive();

    private static void Add(string eventName, Delegate callback)
    {
        if (!eventTable.TryGetValue(eventName, out var callbacks))
        {
            eventTable[eventName] = new[] { callback };
            return;
        }
        var grown = new Delegate[callbacks.Length + 1];
        callbacks.CopyTo(grown, 0);
        grown[^1] = callback;
        eventTable[eventName] = grown;
    }

    private static void Remove(string eventName, Delegate callback)
    {
        if (!eventTable.TryGetValue(eventName, out var callbacks)) return;
        int index = Array.LastIndexOf(callbacks, callback);
        if (index < 0) return;
        if (callbacks.Length == 1)
        {
            eventTable.Remove(eventName);
            return;
        }
        var shrunk = new Delegate[callbacks.Length - 1];
        Array.Copy(callbacks, 0, shrunk, 0, index);
        Array.Copy(callbacks, index + 1, shrunk, index, callbacks.Length - index - 1);
        eventTable[eventName] = shrunk;
    }
}
