namespace Splashdown.Engine.UI;

/// <summary>Places the active children of its object during the canvas layout, while enabled.</summary>
public abstract class LayoutGroup : UiComponent
{
    public RectPadding Padding { get; set; } = new();

    protected internal override void OnCreate() => Rect.LayoutGroup = this;

    protected internal override void OnDestroyed()
    {
        if (Rect.LayoutGroup == this) Rect.LayoutGroup = null;
    }

    /// <summary>Before the group's own rectangle is computed: a group may size itself to its children.</summary>
    internal virtual void FitOwnSize(RectTransform self, System.Numerics.Vector2 parentSize)
    {
    }

    /// <summary>After the group's own rectangle is computed: sets the children's anchors, pivots, positions and sizes.</summary>
    internal abstract void Arrange(RectTransform self);

    /// <summary>A child's width before this frame's layout has reached it.</summary>
    protected static float WidthOf(RectTransform child) =>
        child.AnchorMin.X == child.AnchorMax.X ? child.SizeDelta.X : child.Size.X;

    protected static int CountActiveChildren(RectTransform self)
    {
        int count = 0;
        var children = self.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (ChildRect(children[i]) != null) count++;
        return count;
    }

    /// <summary>The rectangle of an active child that takes part in layout, or null.</summary>
    protected static RectTransform? ChildRect(Transform child) =>
        child.SceneObject.ActiveSelf ? child.SceneObject.GetComponent<RectTransform>() : null;
}
