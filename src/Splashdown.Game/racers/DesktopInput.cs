using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The player's steering from the primary pointer: the horizontal drag since the press began, scaled to slide units.
/// A press already held when this component started counts only after it has been released.
/// With the pointer up, held steering keys, the pad's D-pad or its stick drag instead (<see cref="KeySteering"/>),
/// seen by the racer as a press of their own; the pointer wins whenever it is held.
/// Pointer and keys are read once per frame; that reading can be written to a tape, or taken from one to replay a race.
/// While <see cref="Frozen"/> (a paused race) the racer hears the last reading again, with no new press, and those
/// frames are left off the tape, so a paused race replays as if the pause had never been.
/// </summary>
[UpdateOrder(UpdateOrders.Input)]
public sealed class DesktopInput : Component, IInput
{
    /// <summary>Slide units per screen pixel of horizontal drag.</summary>
    public float _inputFactor;
    private bool isOnMouseDown;
    private float initialMouseX;
    private float currentXMovement;
    private readonly KeySteering _keySteering = new();
    private long _keySteeringFrame = -1;
    private InputTape? _recording;
    private InputTape? _playback;
    private long _tapeStartFrame;
    private long _frozenFrames;
    private long _sampledFrame = -1;
    private SteerSample _sample;


    /// <summary>No pointer, key or tape reaches the racer, and the tape's clock stands still.</summary>
    public bool Frozen { get; set; }

    /// <summary>Asked by the racer every frame it listens, which is also when the arrow keys steer rather than move the menu focus.</summary>
    public bool ClickDown()
    {
        var sample = Current();
        if (Frozen) return false;
        EngineWorld.Current.Get<FocusNavigator>().HoldForSteering();
        return sample.Pressed || Keys.Began;
    }

    public bool OnClick() => Current().Held || Keys.Active;

    public float GetXMovement() => Keys.Active ? Keys.DragPixels * _inputFactor : currentXMovement;

    public bool IsKeyDrag() => Keys.Active;

    public bool HasInput() => Current().Held || Keys.Active;

    /// <summary>Frames since the tape began, frozen ones left out: the clock of recording and replay.</summary>
    public int TapeFrame => (int)(World.FrameCount - _tapeStartFrame - _frozenFrames);

    /// <summary>From the next frame on, every frame's reading is added to <paramref name="tape"/>.</summary>
    public void BeginRecording(InputTape tape)
    {
        _recording = tape;
        _playback = null;
        _tapeStartFrame = World.FrameCount + (World.InFrame ? 0 : 1);
        _frozenFrames = 0;
    }

    /// <summary>From the next frame on, pointer and keys are ignored and the readings come from <paramref name="tape"/>.</summary>
    public void BeginPlayback(InputTape tape)
    {
        _playback = tape;
        _recording = null;
        _tapeStartFrame = World.FrameCount + (World.InFrame ? 0 : 1);
        _frozenFrames = 0;
    }

    /// <summary>The key drag, stepped once per frame by whichever reader comes first, so every reader sees the same frame.</summary>
    private KeySteering Keys
    {
        get
        {
            var world = World;
            if (world.FrameCount != _keySteeringFrame && !Frozen)
            {
                _keySteeringFrame = world.FrameCount;
                var sample = Current();
                _keySteering.Step(sample.Held ? 0f : sample.KeyAxis, world.Clock.DeltaTime);
            }
            return _keySteering;
        }
    }

    private SteerSample Current()
    {
        long frame = World.FrameCount;
        if (frame == _sampledFrame)
            return _sample;
        _sampledFrame = frame;
        if (Frozen)
        {
            if (frame >= _tapeStartFrame) _frozenFrames++;
            _sample = _sample with { Pressed = false };
            return _sample;
        }
        if (_playback != null && frame >= _tapeStartFrame)
        {
            _sample = _playback.Play(TapeFrame);
            return _sample;
        }
        bool pressed = Input.PrimaryPressed, held = Input.PrimaryHeld;
        // Where a free pointer hovers steers nothing; leaving it out keeps the tape to the changes that matter.
        _sample = new SteerSample(pressed, held, pressed || held ? Input.PointerPosition.X : 0f, held ? 0f : KeySteering.ReadAxis());
        if (_recording != null && frame >= _tapeStartFrame)
            _recording.Record(TapeFrame, _sample);
        return _sample;
    }

    protected override void OnUpdate()
    {
        var sample = Current();
        if (sample.Pressed)
        {
            isOnMouseDown = true;
            initialMouseX = sample.PointerX;
            currentXMovement = 0f;
        }
        else if (sample.Held && isOnMouseDown)
        {
            currentXMovement = (sample.PointerX - initialMouseX) * _inputFactor;
        }
        else
        {
            isOnMouseDown = false;
            currentXMovement = 0f;
        }
    }
}
