namespace Splashdown.Game;

/// <summary>
/// One named badge state. An inner node is lit while any child is lit; a change climbs towards the root
/// and stops at the first ancestor whose state stays the same.
/// </summary>
public sealed class RedDotNode
{
    private readonly List<RedDotNode> _children = new();

    public RedDotNode(string key) => this.key = key;

    /// <summary>The full path, segments separated by "/".</summary>
    public string key { get; }
    public bool isActive { get; private set; }
    public RedDotNode? parent { get; private set; }
    /// <summary>In creation order.</summary>
    public IReadOnlyList<RedDotNode> children => _children;

    /// <summary>Raised with the new state whenever it changes.</summary>
    public event Action<bool>? onStateChanged;

    public void SetActive(bool active)
    {
        if (active == isActive) return;
        isActive = active;
        onStateChanged?.Invoke(active);
        parent?.CheckState();
    }

    public void CheckState()
    {
        bool anyChildLit = false;
        foreach (var child in _children)
        {
            if (!child.isActive) continue;
            anyChildLit = true;
            break;
        }
        SetActive(anyChildLit);
    }

    internal void AddChild(RedDotNode child)
    {
        _children.Add(child);
        child.parent = this;
    }
}
