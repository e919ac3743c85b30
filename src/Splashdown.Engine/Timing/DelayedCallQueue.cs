using System.Collections.Concurrent;
using System.Reflection;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Timing;

/// <summary>
/// Delayed calls of a component's own parameterless methods, named with nameof. Names are resolved once per
/// type against the component's declared methods; text from outside never reaches here.
/// </summary>
public sealed class DelayedCallQueue
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private struct Entry
    {
        public Component Host;
        public string Name;
        public Action Call;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private Entry[] _entries = new Entry[32];
    private int _count;

    public int Count => _count;

    internal void Add(Component host, string methodName, float delay, float repeat)
    {
        var method = Methods.GetOrAdd((host.GetType(), methodName), static key => Resolve(key.Item1, key.Item2));
        if (method == null)
        {
            Log.Error($"{host.GetType().Name} has no parameterless method '{methodName}' to call later.");
            return;
        }
        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        _entries[_count++] = new Entry
        {
            Host = host,
            Name = methodName,
            Call = method.CreateDelegate<Action>(host),
            Due = host.SceneObject.World!.Clock.Time + Math.Max(0f, delay),
            Repeat = repeat,
        };
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }

    internal void Cancel(Component host, string? methodName)
    {
        for (int i = 0; i < _count; i++)
            if (_entries[i].Host == host && (methodName == null || _entries[i].Name == methodName)) _entries[i].Cancelled = true;
    }

    internal bool IsPending(Component host, string? methodName)
    {
        for (int i = 0; i < _count; i++)
            if (!_entries[i].Cancelled && _entries[i].Host == host && (methodName == null || _entries[i].Name == methodName)) return true;
        return false;
    }

    internal void Advance(Clock clock)
    {
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            ref var entry = ref _entries[i];
            if (entry.Cancelled || clock.Time < entry.Due) continue;
            if (entry.Host.IsDestroyedOrGone) { entry.Cancelled = true; continue; }
            if (entry.Repeat > 0f) entry.Due += entry.Repeat;
            else entry.Cancelled = true;
            var call = entry.Call;
            try { call(); }
            catch (Exception e) { Log.Error($"Delayed call {entry.Host.GetType().Name}.{entry.Name} failed: {e}"); }
        }
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            if (_entries[read].Cancelled) continue;
            if (write != read) _entries[write] = _entries[read];
            write++;
        }
        Array.Clear(_entries, write, _count - write);
        _count = write;
    }
}
