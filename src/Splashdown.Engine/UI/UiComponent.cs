namespace Splashdown.Engine.UI;

/// <summary>A component that lives on a UI object and needs its <see cref="RectTransform"/>.</summary>
public abstract class UiComponent : Component
{
    private RectTransform? _rect;

    public RectTransform Rect => _rect ??= SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{SceneObject.Name}' has a {GetType().Name} but no RectTransform; make UI objects with UiObjects.Create.");

    /// <summary>Interactable as far as the transparency groups above allow.</summary>
    protected bool GroupsAllowInteraction()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var rect = t.SceneObject.GetComponent<RectTransform>();
            var group = rect?.Group;
            if (group != null && group.Enabled && !group.Interactable) return false;
            if (group != null && group.Enabled && group.IgnoreParentGroups) return true;
        }
        return true;
    }
}
