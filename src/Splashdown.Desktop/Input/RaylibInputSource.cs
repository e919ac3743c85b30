using Raylib_cs;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Desktop.Input;

/// <summary>Reads the mouse, the keys the game uses and the window size from the window each frame.</summary>
internal sealed class RaylibInputSource : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap =
    {
        (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.F11, KeyboardKey.F11), (Key.M, KeyboardKey.M), (Key.A, KeyboardKey.A), (Key.D, KeyboardKey.D),
        (Key.R, KeyboardKey.R), (Key.P, KeyboardKey.P),
    };

    public void Poll(ref InputState state)
    {
        state.PointerPosition = Raylib.GetMousePosition();
        state.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.PrimaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        state.PrimaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        state.Wheel = Raylib.GetMouseWheelMove();
        state.WindowWidth = Raylib.GetScreenWidth();
        state.WindowHeight = Raylib.GetScreenHeight();
        foreach (var (key, raylibKey) in KeyMap)
            state.SetKey(key, Raylib.IsKeyDown(raylibKey), Raylib.IsKeyPressed(raylibKey));
    }
}
