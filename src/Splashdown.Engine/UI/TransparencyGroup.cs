namespace Splashdown.Engine.UI;

/// <summary>
/// Governs a whole subtree: its opacity (multiplied down nested groups), whether its widgets can be used, and
/// whether its graphics catch the pointer at all (off: presses fall through to what lies below).
/// </summary>
public sealed class TransparencyGroup : UiComponent
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksPointer { get; set; } = true;
    /// <summary>Ignore the settings of groups further up.</summary>
    public bool IgnoreParentGroups { get; set; }

    protected internal override void OnCreate() => Rect.Group = this;

    protected internal override void OnDestroyed()
    {
        if (Rect.Group == this) Rect.Group = null;
    }
}
