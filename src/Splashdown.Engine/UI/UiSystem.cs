using System.Numerics;

namespace Splashdown.Engine.UI;

/// <summary>
/// The world's canvases and the primary pointer's routing, run at the input step of the frame. A press goes to the
/// nearest press handler above the topmost graphic under the pointer; a release over that same handler clicks it.
/// Moving past <see cref="DragThresholdPixels"/> hands the press to the nearest drag handler instead, and then
/// nothing is clicked.
/// </summary>
public sealed class UiSystem : WorldSubsystem
{
    public const float DragThresholdPixels = 10f;

    private readonly List<Canvas> _canvases = new();
    private IPointerPressHandler? _pressHandler;
    private IPointerDragHandler? _dragHandler;
    private Graphic? _pressHit;
    private Canvas? _pressCanvas;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    /// <summary>Canvases from the bottom to the top of the draw order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;
    /// <summary>The current press started on a UI graphic: game input should leave it alone.</summary>
    public bool PointerCaptured { get; private set; }
    public bool Dragging => _dragHandler != null;

    protected override void OnAttached()
    {
        World.PointerDispatch += Route;
        // keys and pads move a focus over the same buttons, after the pointer has had its turn
        World.Get<FocusNavigator>();
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Lays out every canvas for a window of this size (bottom to top, stable for equal sort orders).</summary>
    public void UpdateLayout(int screenWidth, int screenHeight)
    {
        SortCanvases();
        for (int i = 0; i < _canvases.Count; i++)
            _canvases[i].UpdateLayout(screenWidth, screenHeight);
    }

    /// <summary>The topmost graphic under a window pixel across all canvases, with its canvas.</summary>
    public Graphic? Raycast(Vector2 screenPoint, out Canvas? canvas)
    {
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var hit = _canvases[i].Raycast(screenPoint);
            if (hit != null) { canvas = _canvases[i]; return hit; }
        }
        canvas = null;
        return null;
    }

    private void Route()
    {
        ref var input = ref World.Input;
        UpdateLayout(input.WindowWidth, input.WindowHeight);
        var position = input.PointerPosition;

        if (input.PrimaryPressed) BeginPress(position);
        else if (PointerCaptured && input.PrimaryHeld) MoveHeld(position);

        if (input.PrimaryReleased && PointerCaptured) EndPress(position);
        if (input.Wheel != 0f) Scroll(position, input.Wheel);
        _lastPosition = position;
    }

    private void BeginPress(Vector2 position)
    {
        ClearPress();
        _pressHit = Raycast(position, out _pressCanvas);
        if (_pressHit == null) return;
        PointerCaptured = true;
        _pressPosition = position;
        _lastPosition = position;
        var e = new PointerEvent(position, Vector2.Zero, _pressCanvas!);
        _pressHandler = FindUp<IPointerPressHandler>(_pressHit);
        _pressHandler?.OnPointerDown(e);
        if (_pressHandler is IPointerDragHandler { DragsFromPress: true, CanDrag: true } dragger)
        {
            _dragHandler = dragger;
            dragger.OnBeginDrag(e);
        }
    }

    /// <summary>Runs every held frame, so a drag also hears the pointer resting (a scroll view's release speed fades).</summary>
    private void MoveHeld(Vector2 position)
    {
        if (_pressHit == null || _pressCanvas == null) return;
        var e = new PointerEvent(position, position - _lastPosition, _pressCanvas);
        if (_dragHandler == null)
        {
            if (Vector2.Distance(position, _pressPosition) < DragThresholdPixels) return;
            var dragger = FindDragHandler(_pressHit);
            if (dragger == null) return;
            // the drag takes the press over: what it started on is released without a click
            if (_pressHandler != null && !ReferenceEquals(_pressHandler, dragger) && IsUsable(_pressHandler)) _pressHandler.OnPointerUp(e);
            _pressHandler = null;
            _dragHandler = dragger;
            dragger.OnBeginDrag(e with { ScreenDelta = position - _pressPosition });
            return;
        }
        if (IsUsable(_dragHandler)) _dragHandler.OnDrag(e);
    }

    private void EndPress(Vector2 position)
    {
        var e = new PointerEvent(position, position - _lastPosition, _pressCanvas!);
        if (_dragHandler != null)
        {
            if (IsUsable(_dragHandler))
            {
                if (position != _lastPosition) _dragHandler.OnDrag(e);
                _dragHandler.OnEndDrag(e);
            }
            if (ReferenceEquals(_pressHandler, _dragHandler)) _pressHandler = null;
        }
        if (_pressHandler != null && IsUsable(_pressHandler))
        {
            _pressHandler.OnPointerUp(e);
            var releasedOver = Raycast(position, out _);
            if (releasedOver != null && ReferenceEquals(FindUp<IPointerPressHandler>(releasedOver), _pressHandler))
                _pressHandler.OnPointerClick(e);
        }
        ClearPress();
    }

    private void Scroll(Vector2 position, float notches)
    {
        var hit = Raycast(position, out _);
        if (hit != null) FindUp<IScrollHandler>(hit)?.OnScroll(notches);
    }

    private void ClearPress()
    {
        _pressHandler = null;
        _dragHandler = null;
        _pressHit = null;
        _pressCanvas = null;
        PointerCaptured = false;
    }

    private static T? FindUp<T>(Graphic hit) where T : class
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].Enabled && components[i].IsAlive()) return handler;
            if (t.SceneObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private static IPointerDragHandler? FindDragHandler(Graphic hit)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IPointerDragHandler { CanDrag: true } handler && components[i].Enabled && components[i].IsAlive()) return handler;
            if (t.SceneObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private static bool IsUsable(object handler) =>
        handler is Component c && c.IsAlive() && c.SceneObject.ActiveInHierarchy;

    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > canvas.SortOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = canvas;
        }
    }
}
