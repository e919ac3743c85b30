using Splashdown.Engine.Audio;
using Splashdown.Engine.Timing;

namespace Splashdown.Content.Sounds;

/// <summary>
/// Mixes oscillators and filtered noise into one mono buffer. A looping buffer wraps tails that run past its
/// end back onto its start, so the loop point has no gap or click.
/// </summary>
public sealed class SoundSynth
{
    public const int DefaultSampleRate = 22050;

    private readonly float[] _samples;
    private readonly bool _loop;
    private readonly RandomSource _random;

    public SoundSynth(float seconds, bool loop = false, int seed = 1, int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        _samples = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        _loop = loop;
        _random = new RandomSource(seed);
    }

    public int SampleRate { get; }

    /// <summary>A note sliding (exponentially, as the ear hears pitch) from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public SoundSynth Tone(float start, float duration, float fromHz, float toHz, float volume, Envelope envelope,
        Waveform wave = Waveform.Sine, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float progress = (float)i / count;
            float hz = fromHz * MathF.Pow(toHz / fromHz, progress);
            if (vibratoDepth > 0f) hz *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            Add(first + i, Oscillate(wave, (float)phase) * volume * envelope.At(t, duration));
        }
        return this;
    }

    /// <summary>White noise through a low-pass filter whose cutoff slides from one frequency to another.</summary>
    public SoundSynth Noise(float start, float duration, float volume, Envelope envelope, float fromCutoffHz, float toCutoffHz)
    {
        int first = (int)(start * SampleRate);
        int count = (int)(duration * SampleRate);
        float filtered = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float cutoff = fromCutoffHz + (toCutoffHz - fromCutoffHz) * ((float)i / count);
            float alpha = 1f - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
            filtered += alpha * (_random.Range(-1f, 1f) - filtered);
            Add(first + i, filtered * volume * envelope.At(t, duration));
        }
        return this;
    }

    /// <summary>Random numbers from the synth's own seeded source, for scattering notes.</summary>
    public float Random(float min, float max) => _random.Range(min, max);

    /// <summary>The mix scaled so its loudest sample is <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        float loudest = 0f;
        for (int i = 0; i < _samples.Length; i++) loudest = MathF.Max(loudest, MathF.Abs(_samples[i]));
        var samples = (float[])_samples.Clone();
        if (loudest > 0f)
        {
            float gain = peak / loudest;
            for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        }
        return new AudioClip(name, samples, SampleRate);
    }

    private void Add(int index, float value)
    {
        if (index >= _samples.Length)
        {
            if (!_loop) return;
            index %= _samples.Length;
        }
        _samples[index] += value;
    }

    private static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(MathF.Tau * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        _ => 2f * phase - 1f,
    };
}
