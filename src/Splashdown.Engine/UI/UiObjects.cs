namespace Splashdown.Engine.UI;

/// <summary>Makes UI objects: a scene object with its rectangle, detached (for recipes) or under a parent.</summary>
public static class UiObjects
{
    /// <summary>A new object with a <see cref="RectTransform"/>; under <paramref name="parent"/> when given (alive if the parent is).</summary>
    public static RectTransform Create(string name, RectTransform? parent = null)
    {
        var obj = new SceneObject(name);
        var rect = obj.AddComponent<RectTransform>();
        if (parent != null) obj.Transform.SetParent(parent.Transform, false);
        return rect;
    }

    /// <summary>A new object with a rectangle and one widget.</summary>
    public static T Create<T>(string name, RectTransform? parent = null) where T : Component, new()
    {
        var rect = Create(name, parent);
        return rect.SceneObject.AddComponent<T>();
    }

    /// <summary>A canvas root object, detached; add it to a scene or attach it.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = Create<Canvas>(name);
        canvas.SortOrder = sortOrder;
        return canvas;
    }
}
