/*
 * Wraps PCM samples that the constructor has checked for shape, and derives from them the length
 * that AudioSource compares with the clock to tell when a one-shot has ended.
 */
namespace Splashdown.Engine.Audio;

/// <summary>A sound as PCM samples: floats in -1..1, channels interleaved.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate.");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip is mono or stereo.");
        if (samples.Length % channels != 0) throw new ArgumentException("The sample count is not a whole number of frames.", nameof(samples));
        Name = name;
        // The array is kept, not copied, so later writes by the caller change the clip.
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>From 16-bit signed PCM.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> pcm, int sampleRate, int channels = 1)
    {
        var samples = new float[pcm.Length];
        // -32768 becomes exactly -1 and 32767 just under 1.
        for (int i = 0; i < pcm.Length; i++) samples[i] = pcm[i] / 32768f;
        return new AudioClip(name, samples, sampleRate, channels);
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>
    /// The division is exact because the constructor rejects partial frames: 6 stereo samples give
    /// 3 frames.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;
    /// <summary>Seconds.</summary>
    public double Length => (double)FrameCount / SampleRate;
}
