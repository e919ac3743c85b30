namespace Splashdown.Engine.Audio;

/// <summary>The world's audio: the backend sources play through (none in tests and headless runs) and voice numbers.</summary>
public sealed class AudioSystem : WorldSubsystem
{
    private int _nextVoice;

    public IAudioBackend? Backend { get; set; }

    /// <summary>
    /// The player's sound switch. The game's settings switch it; the program keeps it in step with its own mute key
    /// and settings file, and silences its speakers while it is on.
    /// </summary>
    public bool Muted { get; set; }

    internal int AllocateVoice() => ++_nextVoice;
}
