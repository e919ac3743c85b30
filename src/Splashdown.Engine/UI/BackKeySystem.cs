using Splashdown.Engine.InputSystem;

namespace Splashdown.Engine.UI;

/// <summary>
/// The back key (Escape, or the pad's B): presses the topmost live, interactable button marked with <see cref="BackAction"/> —
/// highest canvas sort order first, then last in draw order. A marked button counts only where a tap at its
/// centre would reach it, so a modal panel's dim keeps the back key from the screens underneath. The button is
/// pressed when the key comes up, and only if it is still the one the key went down on.
/// </summary>
public sealed class BackKeySystem : WorldSubsystem
{
    private readonly List<BackAction> _actions = new();
    private ArmedPress _press;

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
            if (best == null || DrawOrder.IsAbove(ui, button, best)) best = button;
        }
        return best;
    }

    private void OnInput()
    {
        ref var input = ref World.Input;
        if (_press.Armed)
        {
            if (_press.ComesUp(input)) _press.Take(FindTarget())?.OnClick.Invoke();
            return;
        }
        // Esc ends the typing in a field, and nothing else
        if (World.Get<TextEntry>().Typing) return;
        if (input.IsKeyFirstPressed(Key.Escape)) _press.Arm(Key.Escape, FindTarget());
        else if (input.IsKeyFirstPressed(Key.PadB)) _press.Arm(Key.PadB, FindTarget());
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
}
