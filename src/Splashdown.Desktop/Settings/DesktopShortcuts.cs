using Splashdown.Engine.Audio;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Desktop.Settings;

/// <summary>The program's own keys, read from the frame's input: M mutes and unmutes (unless typed into a text field), F11 asks for fullscreen.</summary>
public static class DesktopShortcuts
{
    /// <summary>Turns the sound switch at once; returns whether the window should switch between fullscreen and windowed.</summary>
    public static bool Handle(in InputState input, AudioSystem audio, bool typing)
    {
        if (!typing && input.IsKeyPressed(Key.M))
            audio.Muted = !audio.Muted;
        return input.IsKeyPressed(Key.F11);
    }
}
