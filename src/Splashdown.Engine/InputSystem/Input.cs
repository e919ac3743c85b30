/*
 * Forwards each read to the input snapshot of the current engine world, so callers need no world
 * reference; it stores nothing itself and offers no way to change the snapshot.
 */
using System.Numerics;

namespace Splashdown.Engine.InputSystem;

/// <summary>Static access to this frame's input snapshot.</summary>
public static class Input
{
    /// <summary>
    /// Looked up again on every read, so values follow whichever world is current, and returned by
    /// reference so the struct with its inline text buffer isn't copied.
    /// </summary>
    private static ref InputState State => ref EngineWorld.Current.Input;

    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PrimaryHeld => State.PrimaryHeld;
    public static bool PrimaryPressed => State.PrimaryPressed;
    public static bool PrimaryReleased => State.PrimaryReleased;
    public static float Wheel => State.Wheel;
    public static float PadStickX => State.PadStickX;
    public static float PadStickY => State.PadStickY;
    public static float Pad2StickX => State.Pad2StickX;
    public static int PadsConnected => State.PadsConnected;
    public static int WindowWidth => State.WindowWidth;
    public static int WindowHeight => State.WindowHeight;
    public static bool IsKeyHeld(Key key) => State.IsKeyHeld(key);
    public static bool IsKeyPressed(Key key) => State.IsKeyPressed(key);
}
