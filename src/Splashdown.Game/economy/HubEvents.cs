namespace Splashdown.Game;

/// <summary>
/// The economy's only door to the game-wide named events. Until the shared event hub is in the game this
/// keeps its own table with the hub's rules (call in registration order, remove the last occurrence);
/// afterwards each member forwards to the hub and callers stay as they are.
/// </summary>
public static class HubEvents
{
    public const string SaveData = "保存数据";
    public const string GetNewSkin = "OnGetNewSkin";

    private static readonly Dictionary<string, Action> _table = new();

    public static void AddListener(string eventName, Action callback)
    {
        _table[eventName] = _table.TryGetValue(eventName, out var listeners) ? listeners + callback : callback;
    }

    public static void RemoveListener(string eventName, Action callback)
    {
        if (!_table.TryGetValue(eventName, out var listeners)) return;
        var left = listeners - callback;
        if (left == null) _table.Remove(eventName);
        else _table[eventName] = left;
    }

    public static void Trigger(string eventName)
    {
        if (_table.TryGetValue(eventName, out var listeners)) listeners();
    }
}
