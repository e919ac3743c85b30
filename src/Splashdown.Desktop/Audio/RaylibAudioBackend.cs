using Raylib_cs;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Audio;

/// <summary>
/// Plays engine clips through raylib. Each clip is uploaded once; each voice plays an alias of it, so several
/// sources can sound the same clip at once. Without an audio device every call does nothing.
/// Call <see cref="Update"/> once per frame: raylib sounds do not loop by themselves.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<int, Voice> _voices = new();
    private bool _disposed;

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        IsSilent = !Raylib.IsAudioDeviceReady();
        if (IsSilent) Log.Info("Audio: no audio device could be opened; the game runs without sound.");
    }

    public bool IsSilent { get; }

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (IsSilent) return;
        var v = VoiceFor(voice);
        if (v.Clip != clip)
        {
            UnloadAlias(v);
            v.Alias = Raylib.LoadSoundAlias(SoundFor(clip));
            v.Clip = clip;
        }
        else Raylib.StopSound(v.Alias);
        Raylib.SetSoundVolume(v.Alias, volume);
        v.Loop = loop;
        v.Playing = true;
        Raylib.PlaySound(v.Alias);
    }

    public void Stop(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Clip == null) return;
        v.Playing = false;
        Raylib.StopSound(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Clip != null) Raylib.SetSoundVolume(v.Alias, volume);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public void Release(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        UnloadAlias(v);
    }

    /// <summary>Restarts looping voices that reached their end.</summary>
    public void Update()
    {
        if (IsSilent) return;
        foreach (var v in _voices.Values)
        {
            if (!v.Playing || v.Clip == null || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else v.Playing = false;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (IsSilent) return;
        foreach (var v in _voices.Values) UnloadAlias(v);
        _voices.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice VoiceFor(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v))
        {
            v = new Voice();
            _voices.Add(voice, v);
        }
        return v;
    }

    private unsafe Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* data = clip.Samples)
        {
            // raylib converts the frames into its own buffer, so the managed samples need only stay pinned for the call.
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds.Add(clip, sound);
        return sound;
    }

    private static void UnloadAlias(Voice v)
    {
        if (v.Clip == null) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
        v.Clip = null;
        v.Playing = false;
    }

    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Alias;
        public bool Loop;
        public bool Playing;
    }
}
