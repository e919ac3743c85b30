using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>Shows its badge object while the red-dot node it mirrors is lit.</summary>
public sealed class RedDotUI : Component
{
    /// <summary>The badge; set in the template.</summary>
    public SceneObject? redDotImage;
    /// <summary>Path of the mirrored node; set in the template.</summary>
    public string nodePath = "";
    private Action<bool>? _display;

    public RedDotNode? targetNode { get; private set; }

    protected override void OnStart() => RegisterReddot(nodePath);

    public void RegisterReddot(string path)
    {
        _display ??= UpdateDisplay;
        // Binding again moves the badge to the new node; still listening to the old one would mix both states.
        if (targetNode != null) targetNode.onStateChanged -= _display;
        targetNode = RedDotManager.Instance.GetNode(path);
        targetNode.onStateChanged += _display;
        UpdateDisplay(targetNode.isActive);
    }

    public void UpdateDisplay(bool active) => redDotImage?.SetActive(active);

    protected override void OnDestroyed()
    {
        if (targetNode != null && _display != null) targetNode.onStateChanged -= _display;
    }
}
