using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Desktop.Testing;

/// <summary>
/// A restless finger for robustness runs: taps, long presses, drags and wheel turns at random, seeded so a failure
/// can be replayed. In its busy spells half the presses aim at a button that can be pressed, so the run gets past
/// the first screen; in its calm spells presses land anywhere, which leaves a race time to reach its end (and the
/// screens after it) instead of being left at once through the back button.
/// </summary>
internal sealed class MonkeyInput : IInputSource
{
    private const float AimAtButtonChance = 0.5f;
    private const int BusyFrames = 20 * 60;
    private const int CalmFrames = 70 * 60;

    private readonly Random _random;
    private readonly ReachableButtons _buttons;
    private readonly List<Vector2> _targets = new();
    private readonly int _width;
    private readonly int _height;

    private Vector2 _from;
    private Vector2 _to;
    private int _frame;
    private int _moveFrames;
    private int _holdFrames;
    private int _idleFrames;
    private bool _inGesture;
    private int _polls;

    public MonkeyInput(EngineWorld world, int seed, int width, int height)
    {
        _random = new Random(seed);
        _buttons = new ReachableButtons(world);
        _width = width;
        _height = height;
    }

    public int Taps { get; private set; }
    public int Drags { get; private set; }
    public int LongPresses { get; private set; }
    public int WheelTurns { get; private set; }

    public void Poll(ref InputState state)
    {
        state.WindowWidth = _width;
        state.WindowHeight = _height;
        _polls++;
        if (!_inGesture)
        {
            if (_idleFrames > 0)
            {
                _idleFrames--;
                return;
            }
            if (_random.NextSingle() < 0.1f)
            {
                state.PointerPosition = AnyPoint();
                state.Wheel = _random.Next(2) == 0 ? -1f : 1f;
                WheelTurns++;
                _idleFrames = _random.Next(0, 20);
                return;
            }
            StartGesture();
        }
        Step(ref state);
    }

    private void StartGesture()
    {
        _from = PressPoint();
        _frame = 0;
        switch (_random.Next(3))
        {
            case 0: // tap
                _to = _from;
                _moveFrames = 0;
                _holdFrames = _random.Next(0, 4);
                Taps++;
                break;
            case 1: // drag, as when steering or scrolling
                var slide = new Vector2(_random.Next(-_width / 2, _width / 2), _random.Next(-_height / 4, _height / 4));
                _to = Vector2.Clamp(_from + slide, Vector2.Zero, new Vector2(_width - 1, _height - 1));
                _moveFrames = _random.Next(2, 60);
                _holdFrames = _random.Next(0, 20);
                Drags++;
                break;
            default: // a press held in place
                _to = _from;
                _moveFrames = 0;
                _holdFrames = _random.Next(20, 120);
                LongPresses++;
                break;
        }
        _inGesture = true;
    }

    /// <summary>Press frame, the slide, the hold, then the release frame.</summary>
    private void Step(ref InputState state)
    {
        float t = _moveFrames == 0 ? 1f : Math.Clamp((float)_frame / _moveFrames, 0f, 1f);
        state.PointerPosition = Vector2.Lerp(_from, _to, t);
        bool last = _frame >= 1 + _moveFrames + _holdFrames;
        state.PrimaryPressed = _frame == 0;
        state.PrimaryHeld = !last;
        state.PrimaryReleased = last;
        _frame++;
        if (!last) return;
        _inGesture = false;
        _idleFrames = _random.Next(0, 45);
    }

    private Vector2 PressPoint()
    {
        bool busy = _polls % (BusyFrames + CalmFrames) < BusyFrames;
        if (busy && _random.NextSingle() < AimAtButtonChance)
        {
            _buttons.Collect(_targets);
            if (_targets.Count > 0) return _targets[_random.Next(_targets.Count)];
        }
        return AnyPoint();
    }

    private Vector2 AnyPoint() => new(_random.Next(_width), _random.Next(_height));
}
