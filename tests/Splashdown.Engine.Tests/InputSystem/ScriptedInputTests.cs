/*
 * Checks how scripted input turns into the state that Input reports. The script is set as the
 * world's input source, and what it is told between frames shows once the next Tick has run.
 * Pressed and released last for a single frame, while held stays until the release.
 */
using System.Numerics;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Engine.Tests.InputSystem;

public class ScriptedInputTests : EngineTest
{
    private readonly ScriptedInput _script = new();

    /// <summary>
    /// The base constructor has already built World when this body runs.
    /// </summary>
    public ScriptedInputTests() => World.InputSource = _script;

    [Fact]
    public void Pointer_edges_last_one_frame_and_the_held_state_carries_over()
    {
        _script.Press(10, 20);
        Tick();
        Assert.True(Input.PrimaryPressed && Input.PrimaryHeld);
        Assert.Equal(new Vector2(10, 20), Input.PointerPosition);

        Tick();
        Assert.False(Input.PrimaryPressed);
        Assert.True(Input.PrimaryHeld);

        _script.Release();
        Tick();
        Assert.True(Input.PrimaryReleased);
        Assert.False(Input.PrimaryHeld);
    }

    [Fact]
    public void Released_and_tapped_keys_stop_being_held()
    {
        _script.HoldKey(Key.Left, true);
        // A tap needs no release call: the key counts as pressed and held for one frame, then as
        // neither.
        _script.TapKey(Key.Space);
        Tick();
        Assert.True(Input.IsKeyHeld(Key.Left));
        Assert.True(Input.IsKeyPressed(Key.Space) && Input.IsKeyHeld(Key.Space));

        _script.HoldKey(Key.Left, false);
        Tick();

        Assert.False(Input.IsKeyHeld(Key.Left));
        Assert.False(Input.IsKeyHeld(Key.Space));
        Assert.False(Input.IsKeyPressed(Key.Space));
    }
}
