using System.Numerics;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Engine.UI;

/// <summary>
/// Menus without a mouse: arrows, Tab / Shift+Tab, the pad's D-pad and its stick move a focus between the buttons a
/// tap could reach (see <see cref="FocusOrder"/>), and Enter, Space or the pad's A press the focused one. Buttons
/// in a scroll list count even when scrolled out of view, and the list scrolls to show the one focused.
/// The first key shows the focus on the screen's main button (<see cref="FocusStart"/>, else the one nearest the
/// middle, or the first for Tab); a first Enter also presses it. A pointer press hides the focus again. A button is
/// pressed when its key comes up, and only if it still has the focus: a key held while a screen appeared presses
/// nothing there. A screen that opens over the focus takes it to its own main button, and gives it back to the
/// button it covered when it closes. While the keys belong to something else on screen (<see cref="StandsAside"/>), the
/// focus stands aside: the same arrows steer.
/// </summary>
public sealed class FocusNavigator : WorldSubsystem
{
    /// <summary>How far the stick must lean for a step.</summary>
    public const float StickStep = 0.6f;
    /// <summary>Covered buttons kept to give the focus back to: enough for dialogs over dialogs.</summary>
    private const int MaxCovered = 8;

    private readonly List<Button> _scratch = new();
    private readonly List<Button> _buttons = new();
    private readonly List<UiRect> _rects = new();
    private readonly List<int> _areas = new();
    private readonly List<RectTransform> _areaOwners = new();
    private readonly List<UiRect> _areaBounds = new();
    private readonly List<FocusStart> _starts = new();
    /// <summary>Focused buttons a screen opened over, the latest last.</summary>
    private readonly List<Button> _covered = new();
    private bool _shown;
    private FocusMove _stickMove;
    private ArmedPress _press;

    /// <summary>The button with the focus, or null when none is shown.</summary>
    public Button? Focused { get; private set; }

    /// <summary>While set, the keys are someone else's (a racer steering with the arrows): the focus is hidden and no key moves or presses it.</summary>
    public bool StandsAside { get; set; }

    protected override void OnAttached() => World.PointerDispatch += OnInput;

    internal void AddStart(FocusStart start)
    {
        if (!_starts.Contains(start)) _starts.Add(start);
    }

    internal void RemoveStart(FocusStart start) => _starts.Remove(start);

    private void OnInput()
    {
        ref var input = ref World.Input;
        var stick = ReadStick(input.PadStickX, input.PadStickY);
        var stickMove = stick != _stickMove ? stick : FocusMove.None;
        _stickMove = stick;
        if (input.PrimaryPressed || StandsAside)
        {
            // the mouse (or the race) took over: the next key starts afresh on the screen's main button
            _shown = false;
            _press.Disarm();
            _covered.Clear();
            Focused = null;
        }
        // a field being typed into has the keys: the focus stays where it is, on the field
        if (StandsAside || World.Get<TextEntry>().Typing) return;
        var move = ReadMove(ref input, stickMove);
        var confirm = ReadConfirm(ref input);
        if (!_shown && move == FocusMove.None && confirm == Key.None) return;

        LayOut();
        bool lost = Focused != null && !Reachable(Focused);
        if (_press.ComesUp(input) && _press.Take(lost ? null : Focused) is { } pressed)
        {
            pressed.OnClick.Invoke();
            // what the press opened takes the focus on this frame already
            LayOut();
            lost = !Reachable(pressed);
        }
        if (lost)
        {
            Cover(Focused!);
            Focused = null;
        }

        if (!_shown || Focused == null)
        {
            // the first key on a screen, or the screen changed under a shown focus: its main button, or the one it covered
            _shown = true;
            Start(move is FocusMove.Next or FocusMove.Previous ? move : FocusMove.Down);
            move = FocusMove.None;
        }
        if (move != FocusMove.None) Move(move);
        else if (confirm != Key.None && Focused != null) _press.Arm(confirm, Focused);
    }

    private static Key ReadConfirm(ref InputState input)
    {
        if (input.IsKeyFirstPressed(Key.Enter)) return Key.Enter;
        if (input.IsKeyFirstPressed(Key.Space)) return Key.Space;
        return input.IsKeyFirstPressed(Key.PadA) ? Key.PadA : Key.None;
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

    /// <summary>Remembers a focused button a screen opened over (or hid); destroyed ones are forgotten.</summary>
    private void Cover(Button button)
    {
        _covered.Remove(button);
        _covered.Add(button);
        _covered.RemoveAll(b => !b.IsAlive());
        if (_covered.Count > MaxCovered) _covered.RemoveAt(0);
    }

    /// <summary>A fresh focus: the latest covered button that shows again, else the topmost main button, else the first the move finds.</summary>
    private void Start(FocusMove move)
    {
        for (int i = _covered.Count - 1; i >= 0; i--)
        {
            if (!_covered[i].IsAlive() || !Reachable(_covered[i])) continue;
            var back = _covered[i];
            _covered.RemoveRange(i, _covered.Count - i);
            Focus(back);
            return;
        }
        var ui = World.Get<UiSystem>();
        Button? main = null;
        for (int i = 0; i < _starts.Count; i++)
        {
            var button = _starts[i].Button;
            if (button == null || !Reachable(button)) continue;
            if (main == null || DrawOrder.IsAbove(ui, button, main)) main = button;
        }
        if (main != null) Focus(main);
        else Move(move);
    }

    private void Move(FocusMove move)
    {
        var buttons = Collect();
        if (buttons.Count == 0) return;
        int current = Focused == null ? -1 : buttons.IndexOf(Focused);
        var window = new Vector2(World.Input.WindowWidth, World.Input.WindowHeight);
        int next = FocusOrder.Step(_rects, _areas, _areaBounds, current, move, window);
        if (next >= 0) Focus(buttons[next]);
    }

    private void Focus(Button button)
    {
        Focused = button;
        ScrollIntoView(button);
    }

    private void LayOut() => World.Get<UiSystem>().UpdateLayout(World.Input.WindowWidth, World.Input.WindowHeight);

    /// <summary>Whether the button is one <see cref="Collect"/> would find, without gathering them all (layout already done).</summary>
    private bool Reachable(Button button)
    {
        var window = new UiRect(0, 0, World.Input.WindowWidth, World.Input.WindowHeight);
        return button.IsActiveAndEnabled && button.IsInteractable() && Reachable(World.Get<UiSystem>(), button, window);
    }

    /// <summary>
    /// The buttons focus can reach now, with their window rectangles in <see cref="_rects"/> and their areas in
    /// <see cref="_areas"/>: buttons in one list or laid-out group share an area, others have none (-1).
    /// </summary>
    private List<Button> Collect()
    {
        _buttons.Clear();
        _rects.Clear();
        _areas.Clear();
        _areaOwners.Clear();
        _areaBounds.Clear();
        var ui = World.Get<UiSystem>();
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
                _areas.Add(AreaOf(button));
            }
        }
        return _buttons;
    }

    /// <summary>The index of the scroll list the button sits in, else of its laid-out group, or -1.</summary>
    private int AreaOf(Button button)
    {
        var owner = button.GetComponentInParent<ScrollView>()?.Rect;
        for (var t = button.Transform.Parent; owner == null && t != null && t.SceneObject.GetComponent<Canvas>() == null; t = t.Parent)
            owner = t.SceneObject.GetComponent<LayoutGroup>()?.Rect;
        if (owner == null) return -1;
        int known = _areaOwners.IndexOf(owner);
        if (known >= 0) return known;
        _areaOwners.Add(owner);
        _areaBounds.Add(owner.ScreenBounds);
        return _areaOwners.Count - 1;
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
