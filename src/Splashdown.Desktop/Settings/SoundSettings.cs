namespace Splashdown.Desktop.Settings;

/// <summary>
/// Master volume and mute for the whole program. The audio layer reads <see cref="EffectiveVolume"/> and
/// listens to <see cref="Changed"/>; the M key and the settings file write here.
/// </summary>
public static class SoundSettings
{
    private static float _volume = 1f;
    private static bool _muted;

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

    public static bool Muted
    {
        get => _muted;
        set
        {
            if (value == _muted) return;
            _muted = value;
            Changed?.Invoke();
        }
    }

    /// <summary>What every sound should be multiplied by: 0 while muted.</summary>
    public static float EffectiveVolume => _muted ? 0f : _volume;

    public static void ToggleMute() => Muted = !Muted;
}
