using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Audio;

/// <summary>
/// Plays one clip at a time. Whether it is playing is worked out from the clip's length and the real time since
/// <see cref="Play"/>, so game logic behaves the same with or without a sound card. Sound runs on unscaled time,
/// as it does on every platform: slowing the game clock does not stretch a clip; only a paused game
/// (<see cref="AudioSystem.Paused"/>) holds it.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private bool _loop;
    private bool _started;
    private double _startTime;
    private int _voice;
    private AudioClip? _clip;

    /// <summary>Changing the clip stops what is playing; call <see cref="Play"/> to start the new one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            Stop();
            _clip = value;
        }
    }
    /// <summary>Starts playing each time the source becomes active (music).</summary>
    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_started) Backend?.SetVolume(_voice, _volume);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            _loop = value;
            if (!_started) return;
            // A one-shot that already ran out stays finished even if looping is switched on afterwards.
            if (value && Elapsed >= ClipLength) { Stop(); return; }
            if (!value) _startTime = Now - Elapsed % ClipLength; // the current pass is the last one
            Backend?.SetLoop(_voice, value);
        }
    }

    public bool IsPlaying => _started && (_loop || Elapsed < ClipLength);

    /// <summary>Seconds into the clip; 0 when not playing.</summary>
    public double Time
    {
        get
        {
            if (!IsPlaying) return 0;
            return _loop ? Elapsed % ClipLength : Elapsed;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what this source was playing.</summary>
    public void Play()
    {
        var clip = _clip;
        if (clip == null || clip.FrameCount == 0)
        {
            Stop();
            return;
        }
        if (!IsActiveAndEnabled)
        {
            // Nothing would stop it again: deactivation is what ends a source's sound.
            Log.Warning($"Audio source on '{SceneObject?.Name}' cannot play while it is inactive or disabled.");
            return;
        }
        if (_voice == 0) _voice = Audio.AllocateVoice();
        _started = true;
        _startTime = Now;
        Backend?.Play(_voice, clip, _volume, _loop);
    }

    public void Stop()
    {
        if (!_started) return;
        _started = false;
        Backend?.Stop(_voice);
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed()
    {
        if (_voice != 0) Backend?.Release(_voice);
    }

    private AudioSystem Audio => World.Get<AudioSystem>();
    private IAudioBackend? Backend => SceneObject?.World?.Get<AudioSystem>().Backend;
    private double Now => Audio.Now;
    private double Elapsed => Now - _startTime;
    private double ClipLength => _clip?.Length ?? 0;
}
