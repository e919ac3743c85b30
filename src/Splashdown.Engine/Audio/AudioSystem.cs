namespace Splashdown.Engine.Audio;

/// <summary>The world's audio: the backend sources play through (none in tests and headless runs) and voice numbers.</summary>
public sealed class AudioSystem : WorldSubsystem
{
    private int _nextVoice;
    private bool _paused;
    private double _pausedSeconds;
    private double _pausedAt;

    public IAudioBackend? Backend { get; set; }

    private bool _muted;

    /// <summary>
    /// The player's sound switch, the one place mute is kept: the game's settings panel and the program's mute key
    /// both turn it, and the program silences its speakers while it is on and keeps it in its settings file.
    /// </summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            if (value == _muted) return;
            _muted = value;
            MutedChanged?.Invoke();
        }
    }

    public event Action? MutedChanged;

    /// <summary>A paused game holds its sound where it is; clips go on from there when it resumes.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (value == _paused) return;
            double now = World.Clock.UnscaledTime;
            if (value) _pausedAt = now;
            else _pausedSeconds += now - _pausedAt;
            _paused = value;
            Backend?.SetPaused(value);
        }
    }

    /// <summary>Real seconds the sound has run: the unscaled time less the pauses. Sources time their clips by it.</summary>
    internal double Now => (_paused ? _pausedAt : World.Clock.UnscaledTime) - _pausedSeconds;

    internal int AllocateVoice() => ++_nextVoice;
}
