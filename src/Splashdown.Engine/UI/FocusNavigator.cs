using System.Numerics;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Engine.UI;

/// <summary>
/// Menus without a mouse: arrows, Tab / Shift+Tab, the pad's D-pad and its stick move a focus between the buttons a
/// tap could reach (see <see cref="FocusOrder"/>), and Enter, Space or the pad's A press the focused one. Buttons
/// in a scroll list count even when scrolled out of view, and the list scrolls to show the one focused.
/// The first navigation key shows the focus; a pointer press hides it again. Once shown, a screen that changes
/// under it hands the focus to the new screen's middle button. While a racer listens to the steering keys
/// (<see cref="HoldForSteering"/>), the focus stands aside: the same arrows steer.
/// </summary>
public sealed class FocusNavigator : WorldSubsystem
{
    /// <summary>How far the stick must lean for a step.</summary>
    public const float StickStep = 0.6f;

    private readonly List<Button> _scratch = new();
    private readonly List<Button> _buttons = new();
    private readonly List<UiRect> _rects = new();
    private long _steeringFrame = -10;
    private bool _shown;
    private FocusMove _stickMove;

    /// <summary>The button with the focus, or null when none is shown.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Keeps the focus away this frame and the next: the arrow keys are steering.</summary>
    public void HoldForSteering() => _steeringFrame = World.FrameCount;

    protected override void OnAttached() => World.PointerDispatch += OnInput;

    private bool Steering => World.FrameCount - _steeringFrame <= 1;

    private void OnInput()
    {
        ref var input = ref World.Input;
        var stick = ReadStick(input.PadStickX, input.PadStickY);
        var stickMove = stick != _stickMove ? stick : FocusMove.None;
        _stickMove = stick;
        if (input.PrimaryPressed || Steering) _shown = false;
        if (!_shown || Steering)
        {
            Focused = null;
            var first = ReadMove(ref input, stickMove);
            if (first == FocusMove.None || Steering) return;
            _shown = true;
            Move(first);
            return;
        }

        if (Focused != null && !StillReachable(Focused)) Focused = null;
        var move = ReadMove(ref input, stickMove);
        if (Focused == null)
        {
            // the screen changed under a shown focus: start again from the new screen's middle
            Move(move is FocusMove.Next or FocusMove.Previous ? move : FocusMove.Down);
            return;
        }
        if (move != FocusMove.None)
        {
            Move(move);
            return;
        }
        if (input.IsKeyPressed(Key.Enter) || input.IsKeyPressed(Key.Space) || input.IsKeyPressed(Key.PadA))
            if (Focused.IsInteractable()) Focused.OnClick.Invoke();
    }

    private static FocusMove ReadMove(ref InputState input, FocusMove stickMove)
    {
        if (input.IsKeyPressed(Key.Tab)) return input.IsKeyHeld(Key.Shift) ? FocusMove.Previous : FocusMove.Next;
        if (input.IsKeyPressed(Key.Up) || input.IsKeyPressed(Key.PadUp)) return FocusMove.Up;
        if (input.IsKeyPressed(Key.Down) || input.IsKeyPressed(Key.PadDown)) return FocusMove.Down;
        if (input.IsKeyPressed(Key.Left) || input.IsKeyPressed(Key.PadLeft)) return FocusMove.Left;
        if (input.IsKeyPressed(Key.Right) || input.IsKeyPressed(Key.PadRight)) return FocusMove.Right;
        return stickMove;
    }

    private static FocusMove ReadStick(float x, float y)
    {
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickStep) return FocusMove.None;
        if (MathF.Abs(x) >= MathF.Abs(y)) return x > 0f ? FocusMove.Right : FocusMove.Left;
        return y > 0f ? FocusMove.Down : FocusMove.Up;
    }

    private void Move(FocusMove move)
    {
        var buttons = Collect();
        if (buttons.Count == 0) return;
        int current = Focused == null ? -1 : buttons.IndexOf(Focused);
        var window = new Vector2(World.Input.WindowWidth, World.Input.WindowHeight);
        int next = FocusOrder.Step(_rects, current, move, window);
        if (next < 0) return;
        Focused = buttons[next];
        ScrollIntoView(Focused);
    }

    /// <summary>Whether the focused button is still one <see cref="Collect"/> would find, without gathering them all.</summary>
    private bool StillReachable(Button button)
    {
        var ui = World.Get<UiSystem>();
        ui.UpdateLayout(World.Input.WindowWidth, World.Input.WindowHeight);
        var window = new UiRect(0, 0, World.Input.WindowWidth, World.Input.WindowHeight);
        return button.IsActiveAndEnabled && button.IsInteractable() && Reachable(ui, button, window);
    }

    /// <summary>The buttons focus can reach now, with their window rectangles in <see cref="_rects"/>.</summary>
    private List<Button> Collect()
    {
        _buttons.Clear();
        _rects.Clear();
        var ui = World.Get<UiSystem>();
        ui.UpdateLayout(World.Input.WindowWidth, World.Input.WindowHeight);
        var window = new UiRect(0, 0, World.Input.WindowWidth, World.Input.WindowHeight);
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (!canvases[i].SceneObject.ActiveInHierarchy) continue;
            _scratch.Clear();
            canvases[i].SceneObject.GetComponentsInChildren(_scratch);
            for (int j = 0; j < _scratch.Count; j++)
            {
                var button = _scratch[j];
                if (!button.IsActiveAndEnabled || !button.IsInteractable()) continue;
                if (!Reachable(ui, button, window)) continue;
                _buttons.Add(button);
                _rects.Add(button.Rect.ScreenBounds);
            }
        }
        return _buttons;
    }

    /// <summary>Whether a tap at the button's centre would reach it now: shown, usable, in the window and not covered.</summary>
    public bool CanReach(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        var centre = button.Rect.ScreenBounds.Center;
        var window = new UiRect(0, 0, World.Input.WindowWidth, World.Input.WindowHeight);
        return window.Contains(centre) && HitsUnder(World.Get<UiSystem>(), button.SceneObject, centre);
    }

    private static bool Reachable(UiSystem ui, Button button, UiRect window)
    {
        var centre = button.Rect.ScreenBounds.Center;
        var list = button.GetComponentInParent<ScrollView>();
        if (list != null && !list.Rect.ScreenBounds.Contains(centre))
        {
            // scrolled out of view: reachable when its list is
            var listCentre = list.Rect.ScreenBounds.Center;
            return window.Contains(listCentre) && HitsUnder(ui, list.SceneObject, listCentre);
        }
        return window.Contains(centre) && HitsUnder(ui, button.SceneObject, centre);
    }

    private static bool HitsUnder(UiSystem ui, SceneObject owner, Vector2 point)
    {
        var hit = ui.Raycast(point, out _);
        for (var t = hit?.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, owner)) return true;
        return false;
    }

    private static void ScrollIntoView(Button button)
    {
        var list = button.GetComponentInParent<ScrollView>();
        if (list?.Content == null || list.ScrollRange <= 0f) return;
        var view = (list.Viewport ?? list.Rect).ScreenBounds;
        var bounds = button.Rect.ScreenBounds;
        float screenPerUnit = list.Content.ScreenBounds.Height / MathF.Max(1f, list.Content.Rect.Height);
        float below = bounds.Y + bounds.Height - (view.Y + view.Height);
        float above = view.Y - bounds.Y;
        float shift = below > 0f ? below : above > 0f ? -above : 0f;
        if (shift == 0f) return;
        float offset = list.Offset + shift / MathF.Max(0.0001f, screenPerUnit);
        list.VerticalNormalizedPosition = 1f - offset / list.ScrollRange;
    }
}
