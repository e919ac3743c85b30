namespace Splashdown.Desktop.Settings;

/// <summary>
/// Master volume for the whole program. The audio layer reads <see cref="Volume"/> and listens to
/// <see cref="Changed"/>; the settings file writes here. Mute is the game's sound switch (AudioSystem.Muted).
/// </summary>
public static class SoundSettings
{
    private static float _volume = 1f;

    public static event Action? Changed;

    public static float Volume
    {
        get => _volume;
        set
        {
            float clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
            if (clamped == _volume) return;
            _volume = clamped;
            Changed?.Invoke();
        }
    }
}
