namespace Splashdown.Game;

/// <summary>The run-long tree of red-dot nodes, made on demand by path ("a/b/c" hangs under "a/b").</summary>
public sealed class RedDotManager : SingletonMono<RedDotManager>
{
    private readonly Dictionary<string, RedDotNode> nodes = new();

    /// <summary>The node for <paramref name="path"/>, made with its missing ancestors; making a node changes no state.</summary>
    public RedDotNode GetNode(string path)
    {
        if (nodes.TryGetValue(path, out var existing)) return existing;

        var node = new RedDotNode(path);
        nodes[path] = node;
        int lastSlash = path.LastIndexOf('/');
        // A leading "/" alone does not make a parent: "/a" is a top-level node.
        if (lastSlash > 0) GetNode(path.Substring(0, lastSlash)).AddChild(node);
        return node;
    }

    public void SetLeafNode(string path, bool active) => GetNode(path).SetActive(active);
}
