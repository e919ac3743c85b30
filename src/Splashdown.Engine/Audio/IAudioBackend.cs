namespace Splashdown.Engine.Audio;

/// <summary>
/// The speakers. Each audio source owns one voice number; playing on a voice replaces what it played.
/// Implementations must be silent, not failing, when no device is available.
/// </summary>
public interface IAudioBackend
{
    void Play(int voice, AudioClip clip, float volume, bool loop);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetLoop(int voice, bool loop);
    /// <summary>Holds every voice where it is (a paused game), or lets them go on; voices started while held start held.</summary>
    void SetPaused(bool paused);
    /// <summary>The voice's source is gone; free what it holds.</summary>
    void Release(int voice);
}
