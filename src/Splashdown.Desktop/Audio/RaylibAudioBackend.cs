using Raylib_cs;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Audio;

/// <summary>
/// Plays engine clips through raylib. Each voice is a raylib audio stream that <see cref="Update"/> feeds from the
/// clip in fixed chunks, wrapping round for looping clips, so music loops without a gap. Call <see cref="Update"/>
/// once per frame. Without an audio device every call does nothing.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // 2048 frames is about 90 ms at the clips' 22,050 Hz: frames can stall a little without the sound running dry.
    private const int ChunkFrames = 2048;

    private readonly Dictionary<int, Voice> _voices = new();
    private readonly float[] _chunk = new float[ChunkFrames * 2];
    private bool _disposed;
    private bool _paused;

    public RaylibAudioBackend()
    {
        Raylib.InitAudioDevice();
        IsSilent = !Raylib.IsAudioDeviceReady();
        if (IsSilent) Log.Info("Audio: no audio device could be opened; the game runs without sound.");
        else Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
    }

    public bool IsSilent { get; }

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (IsSilent) return;
        var v = VoiceFor(voice, clip);
        Raylib.StopAudioStream(v.Stream); // marks both halves of the stream's buffer free
        v.Clip = clip;
        v.Cursor = 0;
        v.Loop = loop;
        v.Playing = true;
        v.ChunksAfterEnd = -1;
        Feed(v);
        Feed(v);
        Raylib.SetAudioStreamVolume(v.Stream, volume);
        Raylib.PlayAudioStream(v.Stream);
        if (_paused) Raylib.PauseAudioStream(v.Stream);
    }

    public void Stop(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Playing) return;
        v.Playing = false;
        Raylib.StopAudioStream(v.Stream);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.SetAudioStreamVolume(v.Stream, volume);
    }

    public void SetLoop(int voice, bool loop)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Loop = loop;
    }

    public void SetPaused(bool paused)
    {
        if (IsSilent || paused == _paused) return;
        _paused = paused;
        foreach (var v in _voices.Values)
        {
            if (!v.Playing) continue;
            if (paused) Raylib.PauseAudioStream(v.Stream);
            else Raylib.ResumeAudioStream(v.Stream);
        }
    }

    public void Release(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopAudioStream(v.Stream);
        Raylib.UnloadAudioStream(v.Stream);
    }

    /// <summary>Refills the streams' buffers that have been played.</summary>
    public void Update()
    {
        if (IsSilent || _paused) return;
        foreach (var v in _voices.Values)
        {
            // At most both halves per frame: a device that drains instantly must not hold the frame here.
            for (int i = 0; i < 2 && v.Playing && Raylib.IsAudioStreamProcessed(v.Stream); i++) Feed(v);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (IsSilent) return;
        foreach (var v in _voices.Values)
        {
            Raylib.StopAudioStream(v.Stream);
            Raylib.UnloadAudioStream(v.Stream);
        }
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private Voice VoiceFor(int voice, AudioClip clip)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            if (v.SampleRate == clip.SampleRate && v.Channels == clip.Channels) return v;
            Raylib.StopAudioStream(v.Stream);
            Raylib.UnloadAudioStream(v.Stream);
        }
        else
        {
            v = new Voice();
            _voices.Add(voice, v);
        }
        v.Stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        v.SampleRate = clip.SampleRate;
        v.Channels = clip.Channels;
        return v;
    }

    /// <summary>
    /// Writes the next chunk into the free half of the stream's buffer. After a one-shot clip's last chunk the
    /// stream gets one chunk of silence (while that last chunk plays) and stops when that is used up too.
    /// </summary>
    private unsafe void Feed(Voice v)
    {
        var clip = v.Clip!;
        int channels = clip.Channels;
        int wanted = ChunkFrames * channels;
        var samples = clip.Samples;

        if (v.ChunksAfterEnd >= 0)
        {
            if (++v.ChunksAfterEnd >= 2)
            {
                v.Playing = false;
                Raylib.StopAudioStream(v.Stream);
                return;
            }
            Array.Clear(_chunk, 0, wanted);
        }
        else
        {
            int written = 0;
            while (written < wanted)
            {
                int available = samples.Length - v.Cursor;
                if (available <= 0)
                {
                    if (!v.Loop)
                    {
                        Array.Clear(_chunk, written, wanted - written);
                        v.ChunksAfterEnd = 0;
                        break;
                    }
                    v.Cursor = 0;
                    continue;
                }
                int n = Math.Min(available, wanted - written);
                Array.Copy(samples, v.Cursor, _chunk, written, n);
                v.Cursor += n;
                written += n;
            }
        }

        fixed (float* data = _chunk) Raylib.UpdateAudioStream(v.Stream, data, ChunkFrames);
    }

    private sealed class Voice
    {
        public AudioStream Stream;
        public int SampleRate;
        public int Channels;
        public AudioClip? Clip;
        public int Cursor;            // in samples, not frames
        public bool Loop;
        public bool Playing;
        public int ChunksAfterEnd;   // -1 while the clip still has samples to send
    }
}
