using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>
/// Bounding-volume hierarchy over items given by their boxes. Built by median splits along the widest axis of the
/// item centres, so its depth stays logarithmic; stored flat, left child right after its parent.
/// </summary>
internal sealed class Bvh
{
    private const int LeafSize = 4;
    private const int MaxDepth = 64;

    private struct Node
    {
        public Aabb Bounds;
        public int Start;  // leaf: first slot in the item order; inner node: index of the right child
        public int Count;  // leaf: number of items; inner node: 0
    }

    private Node[] _nodes = [];
    private int _nodeCount;
    private int[] _order = [];
    private Vector3[] _centers = [];
    private Aabb[] _bounds = [];

    public int ItemCount { get; private set; }

    /// <summary>Item indices in leaf order; owners may lay out their item data in this order.</summary>
    public ReadOnlySpan<int> Order => _order.AsSpan(0, ItemCount);

    public void Build(ReadOnlySpan<Aabb> itemBounds)
    {
        int count = itemBounds.Length;
        ItemCount = count;
        if (_order.Length < count)
        {
            _order = new int[count];
            _centers = new Vector3[count];
            _bounds = new Aabb[count];
        }
        if (_nodes.Length < Math.Max(1, 2 * count)) _nodes = new Node[Math.Max(1, 2 * count)];
        for (int i = 0; i < count; i++)
        {
            _order[i] = i;
            _bounds[i] = itemBounds[i];
            _centers[i] = itemBounds[i].Center;
        }
        _nodeCount = 0;
        if (count > 0) BuildNode(0, count);
    }

    /// <summary>After a build: renumbers the items so that item i is the one in slot i of <see cref="Order"/>.</summary>
    public void AdoptOrder()
    {
        for (int i = 0; i < ItemCount; i++) _order[i] = i;
    }

    private int BuildNode(int start, int count)
    {
        int index = _nodeCount++;
        var bounds = Aabb.Empty;
        var centers = Aabb.Empty;
        for (int i = start; i < start + count; i++)
        {
            bounds = bounds.Union(_bounds[_order[i]]);
            centers = centers.Include(_centers[_order[i]]);
        }
        _nodes[index].Bounds = bounds;
        if (count <= LeafSize)
        {
            _nodes[index].Start = start;
            _nodes[index].Count = count;
            return index;
        }
        var spread = centers.Max - centers.Min;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        int half = count / 2;
        Select(start, start + count - 1, start + half, axis);
        BuildNode(start, half);
        int right = BuildNode(start + half, count - half);
        _nodes[index].Start = right;
        _nodes[index].Count = 0;
        return index;
    }

    /// <summary>Quickselect: puts the item of rank <paramref name="nth"/> along <paramref name="axis"/> in its slot, smaller ones before it.</summary>
    private void Select(int low, int high, int nth, int axis)
    {
        while (high > low)
        {
            float pivot = Key(_order[(low + high) >> 1], axis);
            int i = low, j = high;
            while (i <= j)
            {
                while (Key(_order[i], axis) < pivot) i++;
                while (Key(_order[j], axis) > pivot) j--;
                if (i <= j)
                {
                    (_order[i], _order[j]) = (_order[j], _order[i]);
                    i++;
                    j--;
                }
            }
            if (nth <= j) high = j;
            else if (nth >= i) low = i;
            else return;
        }
    }

    private float Key(int item, int axis)
    {
        var c = _centers[item];
        return axis == 0 ? c.X : axis == 1 ? c.Y : c.Z;
    }

    /// <summary>
    /// Visits, nearest node first, every item whose box (grown by <paramref name="grow"/>) the ray reaches within the
    /// distance limit, which the visitor shrinks as it finds hits.
    /// </summary>
    public void Cast<T>(Vector3 origin, Vector3 direction, Vector3 grow, float maxDistance, ref T visitor) where T : struct, IBvhVisitor
    {
        if (ItemCount == 0) return;
        var inverse = Aabb.SafeInverse(direction);
        if (!_nodes[0].Bounds.RayEntry(origin, inverse, grow, maxDistance, out float rootEntry)) return;
        Span<int> stack = stackalloc int[MaxDepth];
        Span<float> entries = stackalloc float[MaxDepth];
        int top = 0;
        stack[0] = 0;
        entries[0] = rootEntry;
        top = 1;
        while (top > 0)
        {
            top--;
            if (entries[top] > maxDistance) continue;
            int index = stack[top];
            ref readonly var node = ref _nodes[index];
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                    maxDistance = visitor.Visit(_order[i], maxDistance);
                continue;
            }
            int left = index + 1, right = node.Start;
            bool hitLeft = _nodes[left].Bounds.RayEntry(origin, inverse, grow, maxDistance, out float leftEntry);
            bool hitRight = _nodes[right].Bounds.RayEntry(origin, inverse, grow, maxDistance, out float rightEntry);
            if (hitLeft && hitRight && leftEntry > rightEntry)
            {
                stack[top] = left; entries[top++] = leftEntry;
                stack[top] = right; entries[top++] = rightEntry;
            }
            else
            {
                if (hitRight) { stack[top] = right; entries[top++] = rightEntry; }
                if (hitLeft) { stack[top] = left; entries[top++] = leftEntry; }
            }
        }
    }

    /// <summary>Visits every item whose box overlaps <paramref name="box"/>.</summary>
    public void Overlap<T>(in Aabb box, ref T visitor) where T : struct, IBvhVisitor
    {
        if (ItemCount == 0) return;
        Span<int> stack = stackalloc int[MaxDepth];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            int index = stack[--top];
            ref readonly var node = ref _nodes[index];
            if (!node.Bounds.Overlaps(box)) continue;
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                    visitor.Visit(_order[i], 0f);
                continue;
            }
            stack[top++] = node.Start;
            stack[top++] = index + 1;
        }
    }
}
