namespace Splashdown.Engine;

/// <summary>
/// Components with one kind of per-frame callback, in registration order. Removal leaves a hole that is
/// closed after the pass, so iteration never shifts and the order stays stable.
/// </summary>
internal sealed class CallbackList
{
    private Component?[] _items = new Component?[256];
    private int _count;
    private int _holes;

    public int Count => _count;

    public int Add(Component component)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count] = component;
        return _count++;
    }

    public void Remove(int slot)
    {
        if (slot < 0 || slot >= _count || _items[slot] == null) return;
        _items[slot] = null;
        _holes++;
    }

    public Component? this[int index] => _items[index];

    /// <summary>Closes holes; <paramref name="setSlot"/> records each moved component's new slot.</summary>
    public void Compact(Action<Component, int> setSlot)
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var item = _items[read];
            if (item == null) continue;
            if (write != read) { _items[write] = item; setSlot(item, write); }
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
