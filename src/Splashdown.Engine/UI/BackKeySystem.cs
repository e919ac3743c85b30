using Splashdown.Engine.InputSystem;

namespace Splashdown.Engine.UI;

/// <summary>
/// The back key (Escape, or the pad's B): presses the topmost live, interactable button marked with <see cref="BackAction"/> —
/// highest canvas sort order first, then last in draw order. A marked button counts only where a tap at its
/// centre would reach it, so a modal panel's dim keeps the back key from the screens underneath.
/// </summary>
public sealed class BackKeySystem : WorldSubsystem
{
    private readonly List<BackAction> _actions = new();

    protected override void OnAttached() => World.PointerDispatch += OnInput;

    internal void Add(BackAction action)
    {
        if (!_actions.Contains(action)) _actions.Add(action);
    }

    internal void Remove(BackAction action) => _actions.Remove(action);

    /// <summary>The button the back key would press now, or null when the screen has no way back.</summary>
    public Button? FindTarget()
    {
        if (_actions.Count == 0) return null;
        var ui = World.Get<UiSystem>();
        // The pointer routing usually laid the canvases out already this frame; a test or an early subscriber may not have.
        ui.UpdateLayout(World.Input.WindowWidth, World.Input.WindowHeight);
        Button? best = null;
        for (int i = 0; i < _actions.Count; i++)
        {
            var button = _actions[i].Button;
            if (button == null || !button.IsActiveAndEnabled || !button.IsInteractable()) continue;
            if (!Reachable(ui, button)) continue;
            if (best == null || IsAbove(ui, button, best)) best = button;
        }
        return best;
    }

    private void OnInput()
    {
        if (!World.Input.IsKeyPressed(Key.Escape) && !World.Input.IsKeyPressed(Key.PadB)) return;
        FindTarget()?.OnClick.Invoke();
    }

    private static bool Reachable(UiSystem ui, Button button)
    {
        var hit = ui.Raycast(button.Rect.ScreenBounds.Center, out _);
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IPointerPressHandler && components[i].Enabled)
                    return ReferenceEquals(components[i], button);
        }
        return false;
    }

    private static bool IsAbove(UiSystem ui, Button a, Button b)
    {
        var canvasA = a.Rect.Canvas;
        var canvasB = b.Rect.Canvas;
        if (canvasA != canvasB)
        {
            // the canvas list is already in draw order: sort order, then the order the canvases came in
            var canvases = ui.Canvases;
            int indexA = -1, indexB = -1;
            for (int i = 0; i < canvases.Count; i++)
            {
                if (canvases[i] == canvasA) indexA = i;
                if (canvases[i] == canvasB) indexB = i;
            }
            return indexA > indexB;
        }
        return DrawsAfter(a.Transform, b.Transform);
    }

    /// <summary>Whether <paramref name="a"/> is drawn after <paramref name="b"/> in one hierarchy (parents before children, siblings in order).</summary>
    private static bool DrawsAfter(Transform a, Transform b)
    {
        int depthA = Depth(a), depthB = Depth(b);
        var upA = a;
        var upB = b;
        while (depthA > depthB) { upA = upA.Parent!; depthA--; }
        while (depthB > depthA) { upB = upB.Parent!; depthB--; }
        // one is an ancestor of the other: the child draws after its parent
        if (upA == upB) return Depth(a) > Depth(b);
        while (upA.Parent != upB.Parent)
        {
            upA = upA.Parent!;
            upB = upB.Parent!;
        }
        return upA.GetSiblingIndex() > upB.GetSiblingIndex();
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
