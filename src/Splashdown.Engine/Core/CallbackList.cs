namespace Splashdown.Engine;

/// <summary>
/// Components with one kind of per-frame callback, by update order and, within an order, in registration order.
/// Removal leaves a hole that is closed after the pass, so iteration never shifts. A component registered out of
/// order is put in place before the next pass; once settled, a pass does no sorting work.
/// </summary>
internal sealed class CallbackList
{
    private Component?[] _items = new Component?[256];
    private int[] _orders = new int[256];
    private int _count;
    private int _holes;
    private bool _unsorted;

    public int Count => _count;

    public int Add(Component component, int order)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _orders, _count * 2);
        }
        if (_count > 0 && order < _orders[_count - 1]) _unsorted = true;
        _items[_count] = component;
        _orders[_count] = order;
        return _count++;
    }

    public void Remove(int slot)
    {
        if (slot < 0 || slot >= _count || _items[slot] == null) return;
        _items[slot] = null;
        _holes++;
    }

    public Component? this[int index] => _items[index];

    /// <summary>Before a pass: closes holes and puts late arrivals in their place.</summary>
    public void Settle(Action<Component, int> setSlot)
    {
        Compact(setSlot);
        if (!_unsorted) return;
        // Insertion sort: stable, so equal orders keep registration order, and cheap on a nearly sorted list.
        for (int i = 1; i < _count; i++)
        {
            var item = _items[i]!;
            int order = _orders[i];
            int j = i - 1;
            while (j >= 0 && _orders[j] > order)
            {
                _items[j + 1] = _items[j];
                _orders[j + 1] = _orders[j];
                j--;
            }
            if (j + 1 == i) continue;
            _items[j + 1] = item;
            _orders[j + 1] = order;
            for (int k = j + 1; k <= i; k++) setSlot(_items[k]!, k);
        }
        _unsorted = false;
    }

    /// <summary>Closes holes; <paramref name="setSlot"/> records each moved component's new slot.</summary>
    public void Compact(Action<Component, int> setSlot)
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _count; read++)
        {
            var item = _items[read];
            if (item == null) continue;
            if (write != read)
            {
                _items[write] = item;
                _orders[write] = _orders[read];
                setSlot(item, write);
            }
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
