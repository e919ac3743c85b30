/*
 * Holds timed calls in one array and runs those that have come due by the world's game clock. Add
 * turns a method name into a delegate and appends an entry, Cancel only marks entries, and Advance
 * runs the due ones and then closes the gaps. Called methods may add or cancel calls themselves,
 * so entries keep their index until the pass is over.
 */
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
    // One open delegate per (type, name), shared by every instance, so scheduling a call allocates nothing.
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Methods = new();

    private struct Entry
    {
        public Component Host;
        public string Name;
        public Action<Component> Call;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private Entry[] _entries = new Entry[32];
    private int _count;

    public int Count => _count;

    internal void Add(Component host, string methodName, float delay, float repeat)
    {
        // A failed lookup is cached as null too, so a wrong name skips the search next time but is
        // logged at each attempt.
        var call = Methods.GetOrAdd((host.GetType(), methodName), static key => Resolve(key.Item1, key.Item2));
        if (call == null)
        {
            Log.Error($"{host.GetType().Name} has no parameterless method '{methodName}' to call later.");
            return;
        }
        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        _entries[_count++] = new Entry
        {
            Host = host,
            Name = methodName,
            Call = call,
            Due = host.SceneObject.RequireWorld().Clock.Time + Math.Max(0f, delay),
            Repeat = repeat,
        };
    }

    private static Action<Component>? Resolve(Type type, string name)
    {
        // Looking at one level at a time also finds private methods of base classes; the most
        // derived match wins.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m == null || m.ReturnType != typeof(void)) continue;
            var make = typeof(DelayedCallQueue).GetMethod(nameof(MakeCall), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(t);
            return (Action<Component>)make.Invoke(null, [m])!;
        }
        return null;
    }

    private static Action<Component> MakeCall<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return host => call((T)host);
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
        // Calls added during the pass lie beyond this count and wait for the next Advance, even
        // with no delay.
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            ref var entry = ref _entries[i];
            if (entry.Cancelled || clock.Time < entry.Due) continue;
            if (!entry.Host.IsAlive()) { entry.Cancelled = true; continue; }
            // Settled before the call, since an Add inside it may replace the array and leave this
            // ref on the old one. Repeats count from Due, not from now: due at 1.0, repeat 0.5,
            // clock at 2.2 runs once and becomes due at 1.5, so the next pass runs it again.
            if (entry.Repeat > 0f) entry.Due += entry.Repeat;
            else entry.Cancelled = true;
            var call = entry.Call;
            var host = entry.Host;
            try { call(host); }
            catch (Exception e) { Log.Error($"Delayed call {host.GetType().Name}.{entry.Name} failed: {e}"); }
        }
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            if (_entries[read].Cancelled) continue;
            if (write != read) _entries[write] = _entries[read];
            write++;
        }
        // Clears the slots past the kept entries, so the queue no longer holds on to their hosts.
        Array.Clear(_entries, write, _count - write);
        _count = write;
    }
}
