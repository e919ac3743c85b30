/*
 * Drives the player's steering with scripted keys, a scripted pointer and made-up pad readings,
 * and checks the drag that the racer would see. RecordedSource feeds both devices into the input
 * state when the world polls it in a frame; after each frame the tests call ClickDown, then read
 * OnClick and GetXMovement. Two tests look at the pad mapping itself: the second pad's own keys,
 * and presses and releases when a pad is unplugged.
 */
using Splashdown.Content.Racers;
using Splashdown.Desktop.Input;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Game;

namespace Splashdown.Desktop.Tests.Input;

/// <summary>Keys and recorded pad states through the input source into the player's steering, as the racer reads it.</summary>
public sealed class SteeringInputTests : IDisposable
{
    /// <summary>
    /// The expected movements are sums over frames of this length, so changing it shifts them.
    /// </summary>
    private const float Frame = 0.02f;

    private readonly EngineWorld _world = new();
    private readonly RecordedSource _source = new();
    private readonly DesktopInput _steering;

    public SteeringInputTests()
    {
        _world.MakeCurrent();
        _world.InputSource = _source;
        // The templates have to be registered before the steering object can be fetched and
        // instantiated from them.
        RacerTemplates.Register(_world);
        _steering = _world.Templates.Get(ResourceNames.DesktopInput)!.Instantiate<DesktopInput>()!;
        // as the racer's slide and flight states do: the keys drag only while the racer steers
        _steering.SteeringStarts();
    }

    public void Dispose() => SceneObject.Destroy(_steering.SceneObject);

    /// <summary>
    /// Speed climbs from a quarter to full over ten frames, then stays at 8 units a second. For 0.1
    /// s the five frames have factors 0.325 to 0.625, which sum to 2.375; times 8 and 0.02 that is
    /// 0.38. For 0.3 s the ramp gives 6.625 and five full frames add 5, so 11.625 * 0.16 = 1.86.
    /// The stick at 0.6 gives half of that, 0.93.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        // a tap nudges: the drag starts at a quarter speed
        { "key Right", 0.1f, 0.38f },
        // the ramp is over after 0.2 s, then 8 slide units a second
        { "key Left", 0.3f, -1.86f },
        { "key A", 0.3f, -1.86f },
        { "key D", 0.6f, 4.26f },
        { "pad Left", 0.3f, -1.86f },
        { "pad Right", 0.3f, 1.86f },
        // the stick leans half way past its dead zone: half the speed
        { "stick 0.6", 0.3f, 0.93f },
        { "stick -1", 0.3f, -1.86f },
        { "stick 0.15", 0.3f, 0f },
        { "key Left+Right", 0.3f, 0f },
        // a D-pad press beats the stick leaning the other way
        { "pad Right+stick -1", 0.3f, 1.86f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Held_input_drags_like_a_pointer(string held, float seconds, float expectedMovement)
    {
        _source.Hold(held);
        // Rounded, not truncated, because a float quotient such as 0.3 / 0.02 may fall just under
        // 15 and lose a frame.
        int frames = (int)MathF.Round(seconds / Frame);
        bool began = false;
        for (int i = 0; i < frames; i++)
        {
            _world.Frame(Frame);
            // The |= operator evaluates its right side each time, so ClickDown still runs in every
            // frame after it has once returned true; || would skip it.
            began |= _steering.ClickDown();
        }

        Assert.Equal(expectedMovement, _steering.GetXMovement(), 2);
        Assert.Equal(expectedMovement != 0f, began);
        Assert.Equal(expectedMovement != 0f, _steering.OnClick());
    }

    [Fact]
    public void Letting_go_ends_the_drag_and_the_pointer_wins_while_held()
    {
        _source.Hold("key Right");
        Step(10);
        Assert.True(_steering.OnClick());

        // An empty text releases the keys and leaves a connected pad at rest.
        _source.Hold("");
        Step(1);
        Assert.False(_steering.OnClick());
        Assert.Equal(0f, _steering.GetXMovement());

        _source.Hold("key Right");
        _source.Script.Press(300, 500);
        Step(1);
        // The key still pulls right, yet the result is -1: the pointer moved 50 pixels left and
        // the key adds nothing while the pointer is held.
        _source.Script.MoveTo(250, 500);
        Step(1);
        Assert.Equal(-1f, _steering.GetXMovement(), 4);
    }

    [Fact]
    public void The_second_pads_buttons_are_its_own_keys_never_the_first_pads()
    {
        var mapper = new PadMapper();
        var state = new InputState();
        mapper.ApplyAsSecond(new PadReading(true, 0f, 0f, A: true, B: true, Start: true, Left: true), ref state);
        foreach (var key in new[] { Key.Pad2A, Key.Pad2B, Key.Pad2Start, Key.Pad2Left })
            Assert.True(state.IsKeyPressed(key), $"{key} not pressed");
        foreach (var key in new[] { Key.PadA, Key.PadB, Key.PadStart, Key.PadLeft })
            Assert.False(state.IsKeyHeld(key), $"the second pad held {key}");
        // Starts a new frame in the state, so that the empty reading after it counts as letting go
        // of the buttons held before.
        state.BeginFrame();
        mapper.ApplyAsSecond(new PadReading(true, 0f, 0f), ref state);
        Assert.True(state.IsKeyReleased(Key.Pad2Start) && state.IsKeyReleased(Key.Pad2B));
    }

    [Fact]
    public void A_pad_pulled_out_mid_drag_lets_go_and_buttons_press_once_per_push()
    {
        _source.Pad = new PadReading(true, 0f, 0f, A: true, Right: true);
        Step(1);
        Assert.True(_world.Input.IsKeyPressed(Key.PadA));
        Step(1);
        Assert.True(_world.Input.IsKeyHeld(Key.PadA));
        Assert.False(_world.Input.IsKeyPressed(Key.PadA));
        Assert.True(_steering.OnClick());

        // The reading still carries a pressed button and a leaning stick, but it says the pad is
        // not connected, so all of it must be ignored.
        _source.Pad = new PadReading(false, 0.9f, 0f, A: true, Right: true);
        Step(1);
        Assert.False(_world.Input.IsKeyHeld(Key.PadA));
        Assert.False(_steering.OnClick());
        Assert.Equal(0f, _world.Input.PadStickX);

        // Unplugging released A, so finding it down on reconnection counts as a new press.
        _source.Pad = new PadReading(true, 0f, 0f, A: true);
        Step(1);
        Assert.True(_world.Input.IsKeyPressed(Key.PadA));
    }

    /// <summary>
    /// Calls ClickDown after each frame, as the racer would, even though its result is not needed
    /// here.
    /// </summary>
    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _world.Frame(Frame);
            _steering.ClickDown();
        }
    }

    /// <summary>Keyboard keys from a script and a recorded pad reading through the program's pad mapping.</summary>
    private sealed class RecordedSource : IInputSource
    {
        private readonly PadMapper _mapper = new();

        public ScriptedInput Script { get; } = new();
        /// <summary>
        /// Hold replaces this reading, so a test that sets it directly must not call Hold
        /// afterwards.
        /// </summary>
        public PadReading Pad { get; set; }

        /// <summary>"key Left", "pad Right", "stick 0.6" and combinations joined by '+'.</summary>
        public void Hold(string held)
        {
            // Releases the keys of an earlier call first, so each text describes the whole input
            // and not an addition to it.
            foreach (var key in new[] { Key.Left, Key.Right, Key.A, Key.D }) Script.HoldKey(key, false);
            var pad = new PadReading(true, 0f, 0f);
            foreach (var part in held.Split('+', StringSplitOptions.RemoveEmptyEntries))
            {
                // A part without a pad or stick prefix is a key name, so "key Left+Right" splits
                // into Left and Right and holds both. Parts about the pad build on the same
                // reading and can be combined.
                var words = part.Replace("key ", "").Replace("pad ", "pad:").Replace("stick ", "stick:");
                if (words.StartsWith("pad:")) pad = words == "pad:Left" ? pad with { Left = true } : pad with { Right = true };
                else if (words.StartsWith("stick:")) pad = pad with { LeftX = float.Parse(words[6..], System.Globalization.CultureInfo.InvariantCulture) };
                else Script.HoldKey(Enum.Parse<Key>(words), true);
            }
            Pad = pad;
        }

        public void Poll(ref InputState state)
        {
            // Both devices write into the same state, keys and pointer first and then the pad.
            Script.Poll(ref state);
            _mapper.Apply(Pad, ref state);
        }
    }
}
