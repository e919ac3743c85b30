namespace Splashdown.Engine.Audio;

/// <summary>The world's audio: the backend sources play through (none in tests and headless runs) and voice numbers.</summary>
public sealed class AudioSystem : WorldSubsystem
{
    private int _nextVoice;

    public IAudioBackend? Backend { get; set; }

    internal int AllocateVoice() => ++_nextVoice;
}
