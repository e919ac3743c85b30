using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The player's steering from the primary pointer: the horizontal drag since the press began, scaled to slide units.
/// A press already held when this component started counts only after it has been released.
/// With the pointer up, held steering keys, the pad's D-pad or its stick drag instead (<see cref="KeySteering"/>),
/// seen by the racer as a press of their own; the pointer wins whenever it is held.
/// Pointer and keys are read once per frame, first in the frame; that reading can be written to a tape, or taken from
/// one to replay a race, and the queries only read it. The key drag moves only while the racer steers (its states say
/// when), which is also when the arrow keys steer rather than move the menu focus.
/// While <see cref="Frozen"/> (a paused race) the racer hears the last reading again, with no new press, and those
/// frames are left off the tape, so a paused race replays as if the pause had never been.
/// In a duel each rider has one of these on its own <see cref="seat"/>: the second player's hears no pointer.
/// </summary>
[UpdateOrder(UpdateOrders.Input)]
public sealed class DesktopInput : Component, IInput
{
    /// <summary>Slide units per screen pixel of horizontal drag.</summary>
    public float _inputFactor;
    public SteeringSeat seat = SteeringSeat.Solo;
    private bool isOnMouseDown;
    private float initialMouseX;
    private float currentXMovement;
    private readonly KeySteering _keySteering = new();
    private InputTape? _recording;
    private InputTape? _playback;
    private long _tapeStartFrame;
    private long _frozenFrames;
    private SteerSample _sample;
    private bool _frozen;
    private bool _steering;

    /// <summary>No pointer, key or tape reaches the racer, and the tape's clock stands still.</summary>
    public bool Frozen
    {
        get => _frozen;
        set
        {
            _frozen = value;
            ShowFocusWhenFree();
        }
    }

    public bool ClickDown() => !Frozen && (_sample.Pressed || _keySteering.Began);

    public bool OnClick() => _sample.Held || _keySteering.Active;

    public float GetXMovement() => _keySteering.Active ? _keySteering.DragPixels * _inputFactor : currentXMovement;

    public bool IsKeyDrag() => _keySteering.Active;

    /// <summary>The racer steers by this input now and the race is not paused: its keys are not the menus'.</summary>
    public bool SteersNow => _steering && !_frozen;

    public bool HasInput() => _sample.Held || _keySteering.Active;

    public void SteeringStarts()
    {
        _steering = true;
        ShowFocusWhenFree();
    }

    public void SteeringStops()
    {
        _steering = false;
        ShowFocusWhenFree();
    }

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

    protected override void OnUpdate()
    {
        _sample = TakeSample();
        if (_steering && !Frozen)
            _keySteering.Step(_sample.Held ? 0f : _sample.KeyAxis, World.Clock.DeltaTime);
        if (_sample.Pressed)
        {
            isOnMouseDown = true;
            initialMouseX = _sample.PointerX;
            currentXMovement = 0f;
        }
        else if (_sample.Held && isOnMouseDown)
        {
            currentXMovement = (_sample.PointerX - initialMouseX) * _inputFactor;
        }
        else
        {
            isOnMouseDown = false;
            currentXMovement = 0f;
        }
    }

    // A race left while steering gives the keys back to the menus.
    protected override void OnDisabled() => SteeringStops();

    private SteerSample TakeSample()
    {
        long frame = World.FrameCount;
        if (Frozen)
        {
            if (frame >= _tapeStartFrame) _frozenFrames++;
            return _sample with { Pressed = false };
        }
        if (_playback != null && frame >= _tapeStartFrame)
            return _playback.Play(TapeFrame);
        bool pointer = seat != SteeringSeat.Second;
        bool pressed = pointer && Input.PrimaryPressed, held = pointer && Input.PrimaryHeld;
        // Where a free pointer hovers steers nothing; leaving it out keeps the tape to the changes that matter.
        var sample = new SteerSample(pressed, held, pressed || held ? Input.PointerPosition.X : 0f, held ? 0f : KeySteering.ReadAxis(seat));
        if (_recording != null && frame >= _tapeStartFrame)
            _recording.Record(TapeFrame, sample);
        return sample;
    }

    /// <summary>
    /// The menu focus stands aside while the racer steers, unless the race is paused and its panel wants the keys. The
    /// menus are the first player's: the second seat leaves the focus to the duel, which keeps it aside while either steers.
    /// </summary>
    private void ShowFocusWhenFree()
    {
        if (seat != SteeringSeat.Second && SceneObject != null && SceneObject.IsInWorld)
            World.Get<FocusNavigator>().StandsAside = SteersNow;
    }
}
