using System.Numerics;

namespace Splashdown.Engine.InputSystem;

/// <summary>Input driven by code: queue presses, moves and releases; each is seen by the next frame.</summary>
public sealed class ScriptedInput : IInputSource
{
    private Vector2 _position;
    private bool _held;
    private bool _pressQueued;
    private bool _releaseQueued;
    private readonly List<Key> _keyPresses = new();
    private readonly HashSet<Key> _keysHeld = new();
    private readonly List<int> _typed = new();

    public int WindowWidth { get; set; } = 1080;
    /// <summary>The pad's left stick, held until changed.</summary>
    public float StickX { get; set; }
    public float StickY { get; set; }
    /// <summary>The second pad's left stick across, held until changed.</summary>
    public float Stick2X { get; set; }
    public int WindowHeight { get; set; } = 1920;
    /// <summary>The window has lost the desktop's focus, until changed.</summary>
    public bool WindowUnfocused { get; set; }

    public void MoveTo(float x, float y) => _position = new Vector2(x, y);
    public void Press(float x, float y) { _position = new Vector2(x, y); _held = true; _pressQueued = true; }
    public void Release() { _held = false; _releaseQueued = true; }
    public void TapKey(Key key) => _keyPresses.Add(key);
    /// <summary>Types <paramref name="text"/> in the next frame, as a keyboard would.</summary>
    public void Type(string text)
    {
        foreach (var rune in text.EnumerateRunes()) _typed.Add(rune.Value);
    }

    public void HoldKey(Key key, bool held) { if (held) _keysHeld.Add(key); else _keysHeld.Remove(key); }

    public void Poll(ref InputState state)
    {
        state.PointerPosition = _position;
        state.PrimaryHeld = _held;
        state.PrimaryPressed = _pressQueued;
        state.PrimaryReleased = _releaseQueued;
        state.WindowWidth = WindowWidth;
        state.PadStickX = StickX;
        state.PadStickY = StickY;
        state.Pad2StickX = Stick2X;
        state.WindowHeight = WindowHeight;
        state.WindowUnfocused = WindowUnfocused;
        _pressQueued = _releaseQueued = false;
        state.ReleaseAllKeys(); // the script's held set is the whole truth; a tap is held for its one frame
        foreach (var key in _keysHeld) state.SetKey(key, true, false);
        foreach (var key in _keyPresses) state.SetKey(key, true, true);
        _keyPresses.Clear();
        foreach (int codePoint in _typed) state.Typed.Add(codePoint);
        _typed.Clear();
    }
}
