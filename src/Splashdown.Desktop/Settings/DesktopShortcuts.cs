using Splashdown.Engine.InputSystem;

namespace Splashdown.Desktop.Settings;

/// <summary>The program's own keys, read from the frame's input: M mutes and unmutes, F11 asks for fullscreen.</summary>
public static class DesktopShortcuts
{
    /// <summary>Applies mute at once; returns whether the window should switch between fullscreen and windowed.</summary>
    public static bool Handle(in InputState input)
    {
        if (input.IsKeyPressed(Key.M))
            SoundSettings.ToggleMute();
        return input.IsKeyPressed(Key.F11);
    }
}
