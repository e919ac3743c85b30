namespace Splashdown.Content.Sounds;

/// <summary>Attack, decay and release in seconds, sustain as a level 0..1; the release ends with the note.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck sounds: a few milliseconds up, then down to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.004f);

    /// <summary>Held sounds that swell in and fade out.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release);

    public float At(float time, float duration)
    {
        if (time < 0f || time >= duration) return 0f;
        float level;
        if (time < Attack) level = time / Attack;
        else
        {
            float sinceAttack = time - Attack;
            level = sinceAttack < Decay ? 1f + (Sustain - 1f) * (sinceAttack / Decay) : Sustain;
        }
        float untilEnd = duration - time;
        if (untilEnd < Release) level *= untilEnd / Release;
        return level;
    }
}
