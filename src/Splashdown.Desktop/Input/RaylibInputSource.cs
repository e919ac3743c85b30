using Raylib_cs;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Desktop.Input;

/// <summary>
/// Reads the mouse, the keys the game uses, the characters typed, the first two connected game pads, the window size and
/// whether the window has the focus from the window each frame. Pads are looked for every frame, so one plugged in or
/// pulled out mid-game is picked up at once.
/// </summary>
internal sealed class RaylibInputSource : IInputSource
{
    private const int PadSlots = 4;

    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap =
    {
        (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.F11, KeyboardKey.F11), (Key.M, KeyboardKey.M), (Key.A, KeyboardKey.A), (Key.D, KeyboardKey.D),
        (Key.R, KeyboardKey.R), (Key.P, KeyboardKey.P), (Key.Tab, KeyboardKey.Tab),
        (Key.Backspace, KeyboardKey.Backspace),
    };

    private readonly PadMapper _pad = new();
    private readonly PadMapper _secondPad = new();

    public void Poll(ref InputState state)
    {
        state.PointerPosition = Raylib.GetMousePosition();
        state.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.PrimaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        state.PrimaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        state.Wheel = Raylib.GetMouseWheelMove();
        state.WindowWidth = Raylib.GetScreenWidth();
        state.WindowHeight = Raylib.GetScreenHeight();
        state.WindowUnfocused = !Raylib.IsWindowFocused();
        foreach (var (key, raylibKey) in KeyMap)
            state.SetKey(key, Raylib.IsKeyDown(raylibKey), Raylib.IsKeyPressed(raylibKey) || (Repeats(key) && Raylib.IsKeyPressedRepeat(raylibKey)));
        state.SetKey(Key.Shift, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift), false);
        for (int c = Raylib.GetCharPressed(); c > 0; c = Raylib.GetCharPressed()) state.Typed.Add(c);
        int first = NextPad(0), second = first < 0 ? -1 : NextPad(first + 1);
        state.PadsConnected = first < 0 ? 0 : second < 0 ? 1 : 2;
        _pad.Apply(ReadPad(first), ref state);
        _secondPad.ApplyAsSecond(ReadPad(second), ref state);
    }

    /// <summary>The first connected pad slot from <paramref name="from"/> on; -1 when there is none.</summary>
    private static int NextPad(int from)
    {
        for (int pad = from; pad < PadSlots; pad++)
            if (Raylib.IsGamepadAvailable(pad)) return pad;
        return -1;
    }

    /// <summary>Arrows, Tab and Backspace repeat while held, so a long list can be walked; toggles such as M and F11 do not.</summary>
    private static bool Repeats(Key key) => key is Key.Left or Key.Right or Key.Up or Key.Down or Key.Tab or Key.Backspace;

    private static PadReading ReadPad(int pad)
    {
        if (pad < 0) return PadReading.None;
        return new PadReading(
            Connected: true,
            LeftX: Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            LeftY: Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY),
            A: Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceDown),
            B: Raylib.IsGamepadButtonDown(pad, GamepadButton.RightFaceRight),
            Start: Raylib.IsGamepadButtonDown(pad, GamepadButton.MiddleRight),
            Up: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceUp),
            Down: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceDown),
            Left: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceLeft),
            Right: Raylib.IsGamepadButtonDown(pad, GamepadButton.LeftFaceRight));
    }
}
