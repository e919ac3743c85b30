using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Desktop.Autoplay;

/// <summary>What a person sees on the screen: the panels that are up and whether a button can really be pressed there.</summary>
internal sealed class LiveUi
{
    private readonly EngineWorld _world;
    private readonly List<UIBase> _panels = new();
    private readonly List<UIBase> _scratch = new();

    public LiveUi(EngineWorld world) => _world = world;

    /// <summary>Rescans the canvases; call once per frame before asking.</summary>
    public void Refresh()
    {
        _panels.Clear();
        var canvases = _world.Get<UiSystem>().Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (!canvases[i].SceneObject.ActiveInHierarchy) continue;
            _scratch.Clear();
            canvases[i].SceneObject.GetComponentsInChildren(_scratch);
            for (int j = 0; j < _scratch.Count; j++)
                if (_scratch[j].IsActiveAndEnabled) _panels.Add(_scratch[j]);
        }
    }

    /// <summary>The shown panel of type <typeparamref name="T"/>, if any.</summary>
    public T? Shown<T>() where T : UIBase
    {
        for (int i = 0; i < _panels.Count; i++)
            if (_panels[i] is T panel) return panel;
        return null;
    }

    /// <summary>Some canvas object of type <typeparamref name="T"/> is live (an overlay, for example).</summary>
    public bool Any<T>() where T : Component
    {
        var canvases = _world.Get<UiSystem>().Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].SceneObject.ActiveInHierarchy && canvases[i].GetComponent<T>() != null) return true;
        return false;
    }

    /// <summary>
    /// Where to press <paramref name="button"/>: its centre, if it has (nearly) grown in, is interactable and the
    /// topmost thing under that point. Null while it is still growing in, covered or disabled.
    /// </summary>
    public Vector2? PressPoint(Button? button)
    {
        if (button == null || !button.IsActiveAndEnabled || !button.IsInteractable())
            return null;
        var rect = button.Rect;
        if (rect.LocalScale.X < 0.9f || rect.ScreenBounds.Width < 4f || IsFaded(rect))
            return null;
        var centre = rect.ScreenBounds.Center;
        var hit = _world.Get<UiSystem>().Raycast(centre, out _);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, button.SceneObject)) return centre;
        return null;
    }

    // a button still fading in is not yet there for a person's eye
    private static bool IsFaded(RectTransform rect)
    {
        for (var t = rect.Transform; t != null; t = t.Parent)
        {
            var group = t.SceneObject.GetComponent<TransparencyGroup>();
            if (group != null && group.Enabled && group.Alpha < 0.9f) return true;
        }
        return false;
    }

    /// <summary>Nothing of the UI is under this window point, so a press there reaches the game.</summary>
    public bool IsOpenGround(Vector2 point) => _world.Get<UiSystem>().Raycast(point, out _) == null;
}
