/*
 * Fills a 60-slot clip array by running small recipes on SoundSynth. Build first puts one shared
 * clip in each slot, then overwrites the slots named by the constants, which thus fix the table's
 * layout. Each recipe creates its own synth, layers tones and noise into its buffer and ends with
 * ToClip, which scales the loudest sample to the given peak. Volumes inside a recipe therefore set
 * only the balance between its layers.
 */
using Splashdown.Engine.Audio;

namespace Splashdown.Content.Sounds;

/// <summary>
/// The game's clip table, all synthesised: short, bright and soft-edged. Slots the game never plays hold one
/// shared near-silent blip so the table has no holes.
/// </summary>
public static class GameSoundClips
{
    /// <summary>
    /// Array length, so each slot constant must stay below it; MenuMusic at 59 takes the last slot.
    /// </summary>
    public const int Count = 60;
    public const int Tick = 0;
    public const int Jump = 7;
    public const int Cheer = 8;
    public const int OpenPack = 12;
    public const int Start = 13;
    /// <summary>
    /// First slot of an inclusive range: 21 to 25 gives five bump variants.
    /// </summary>
    public const int HitEnemyFirst = 21;
    public const int HitEnemyLast = 25;
    public const int GetCard = 34;
    public const int HitGround = 43;
    public const int Buy = 49;
    public const int MenuMusic = 59;

    public static AudioClip[] Build()
    {
        // Nothing is mixed in, so the samples stay zero and ToClip skips its gain step, which
        // would otherwise divide by zero.
        var unused = new SoundSynth(0.05f).ToClip("Unused");
        var table = new AudioClip[Count];
        Array.Fill(table, unused);
        table[Tick] = MakeTick();
        table[Jump] = MakeWhoosh();
        table[Cheer] = MakeCheer();
        table[OpenPack] = MakePackRip();
        table[Start] = MakeStartHorn();
        // Slot 21 gets variant 0 and slot 25 variant 4; widening the range adds variants without
        // other changes.
        for (int i = HitEnemyFirst; i <= HitEnemyLast; i++) table[i] = MakeBump(i - HitEnemyFirst);
        table[GetCard] = MakeCardSparkle();
        table[HitGround] = MakeThud();
        table[Buy] = MakeChime();
        table[MenuMusic] = MakeMenuTune();
        return table;
    }

    /// <summary>
    /// The tone's 4 ms attack plus 50 ms decay ends at 54 ms, inside its 60 ms length, so it dies
    /// away before the cut.
    /// </summary>
    private static AudioClip MakeTick() => new SoundSynth(0.08f)
        .Tone(0f, 0.06f, 1500f, 1400f, 0.8f, Envelope.Pluck(0.05f))
        .Noise(0f, 0.012f, 0.3f, Envelope.Pluck(0.01f), 4000f, 2000f)
        .ToClip("Tick", 0.5f);

    private static AudioClip MakeStartHorn()
    {
        var synth = new SoundSynth(1f);
        HornNote(synth, 0f, 0.28f, 392f, 392f);
        HornNote(synth, 0.32f, 0.6f, 523f, 587f);
        return synth.ToClip("StartHorn", 0.7f);
    }

    /// <summary>
    /// Three layers share one envelope: a triangle with slight vibrato, a sine an octave below for
    /// body and a quiet saw for edge.
    /// </summary>
    private static void HornNote(SoundSynth synth, float start, float duration, float fromHz, float toHz)
    {
        var envelope = Envelope.Swell(0.02f, 0.1f);
        synth.Tone(start, duration, fromHz, toHz, 0.5f, envelope, Waveform.Triangle, 5f, 0.004f)
            .Tone(start, duration, fromHz / 2f, toHz / 2f, 0.3f, envelope)
            .Tone(start, duration, fromHz, toHz, 0.1f, envelope, Waveform.Saw);
    }

    /// <summary>
    /// The noise swells for 0.22 s, holds until 0.25 s, then fades to 0.55 s while its cutoff
    /// climbs from 300 to 2600 Hz.
    /// </summary>
    private static AudioClip MakeWhoosh() => new SoundSynth(0.6f, seed: 7)
        .Noise(0f, 0.55f, 1f, Envelope.Swell(0.22f, 0.3f), 300f, 2600f)
        .Tone(0.05f, 0.45f, 220f, 480f, 0.08f, Envelope.Swell(0.2f, 0.2f))
        .ToClip("Whoosh", 0.7f);

    private static AudioClip MakeThud() => new SoundSynth(0.4f, seed: 43)
        .Tone(0f, 0.35f, 120f, 45f, 1f, Envelope.Pluck(0.33f))
        .Tone(0f, 0.3f, 80f, 40f, 0.3f, Envelope.Pluck(0.28f), Waveform.Triangle)
        .Noise(0f, 0.08f, 0.6f, Envelope.Pluck(0.07f), 600f, 200f)
        .ToClip("Thud", 0.85f);

    /// <summary>A rubbery bump; each variant a little higher so repeated hits do not sound identical.</summary>
    private static AudioClip MakeBump(int variant)
    {
        // Variant 0 has a base of 170 Hz and slides from 272 down to 102 Hz; variant 4 has 250 Hz
        // and slides from 400 to 150 Hz.
        float baseHz = 170f + variant * 20f;
        return new SoundSynth(0.3f, seed: 21 + variant)
            .Tone(0f, 0.22f, baseHz * 1.6f, baseHz * 0.6f, 1f, Envelope.Pluck(0.21f), vibratoHz: 18f, vibratoDepth: 0.08f)
            .Noise(0f, 0.03f, 0.25f, Envelope.Pluck(0.03f), 800f, 400f)
            .ToClip("Bump" + (variant + 1), 0.75f);
    }

    private static AudioClip MakeCheer()
    {
        // Noise samples and the scattered values below draw from the same random source, so
        // adding, removing or reordering calls changes everything drawn later. The latest voice
        // can end at 1.3 + 0.9 = 2.2 s, within the 2.4 s buffer; a longer one would be cut off.
        var synth = new SoundSynth(2.4f, seed: 8);
        synth.Noise(0f, 2.3f, 0.6f, Envelope.Swell(0.6f, 0.9f), 1800f, 1100f);
        for (int i = 0; i < 16; i++)
        {
            float start = synth.Random(0.05f, 1.3f);
            float duration = synth.Random(0.35f, 0.9f);
            float hz = synth.Random(280f, 820f);
            synth.Tone(start, duration, hz, hz * synth.Random(0.8f, 1.15f), 0.08f, Envelope.Swell(0.08f, 0.25f),
                Waveform.Triangle, synth.Random(4.5f, 7f), 0.03f);
        }
        for (int i = 0; i < 30; i++)
            synth.Noise(synth.Random(0.2f, 1.8f), 0.02f, 0.25f, Envelope.Pluck(0.02f), 5000f, 3000f);
        return synth.ToClip("Cheer", 0.7f);
    }

    private static AudioClip MakePackRip()
    {
        var synth = new SoundSynth(1.2f, seed: 12);
        synth.Noise(0f, 0.3f, 0.7f, new Envelope(0.01f, 0.25f, 0.1f, 0.04f), 6000f, 2500f);
        // Crackles end by 0.275 s, inside the 0.3 s rip, and the sparkles start only after it.
        for (int i = 0; i < 14; i++)
            synth.Noise(synth.Random(0f, 0.26f), 0.015f, 0.35f, Envelope.Pluck(0.014f), 7000f, 4000f);
        for (int i = 0; i < 7; i++)
        {
            float start = synth.Random(0.3f, 0.85f);
            float hz = synth.Random(1800f, 3200f);
            synth.Tone(start, 0.3f, hz, hz * 1.05f, 0.22f, Envelope.Pluck(0.28f));
        }
        return synth.ToClip("PackRip", 0.7f);
    }

    /// <summary>
    /// A rising hiss leads into two plucks about a fifth apart, the second starting 0.08 s later
    /// while the first still rings.
    /// </summary>
    private static AudioClip MakeCardSparkle() => new SoundSynth(0.8f, seed: 34)
        .Noise(0f, 0.2f, 0.5f, Envelope.Swell(0.08f, 0.1f), 1000f, 5000f)
        .Tone(0.12f, 0.5f, 1318.5f, 1318.5f, 0.4f, Envelope.Pluck(0.48f))
        .Tone(0.2f, 0.55f, 1975.5f, 1975.5f, 0.35f, Envelope.Pluck(0.53f))
        .ToClip("CardSparkle", 0.65f);

    private static AudioClip MakeChime()
    {
        var synth = new SoundSynth(0.9f);
        BellNote(synth, 0f, 0.5f, 987.77f);
        BellNote(synth, 0.09f, 0.75f, 1318.51f);
        return synth.ToClip("Chime", 0.6f);
    }

    /// <summary>
    /// The overtone at 2.76 times the pitch is no whole multiple, which gives the metallic colour;
    /// it lasts half as long, so the note mellows as it fades.
    /// </summary>
    private static void BellNote(SoundSynth synth, float start, float decay, float hz) =>
        synth.Tone(start, decay, hz, hz, 0.6f, Envelope.Pluck(decay))
            .Tone(start, decay * 0.5f, hz * 2.76f, hz * 2.76f, 0.15f, Envelope.Pluck(decay * 0.5f));

    // Four bars at 120 bpm over C, A minor, F and G; melody on the pentatonic scale.
    private static readonly (float Beat, float Beats, int Note)[] Melody =
    {
        (0, 0.5f, 76), (0.5f, 0.5f, 79), (1, 1, 81), (2, 0.5f, 79), (2.5f, 0.5f, 76), (3, 1, 74),
        (4, 0.5f, 72), (4.5f, 0.5f, 74), (5, 1, 76), (6, 1, 79), (7, 1, 76),
        (8, 0.5f, 81), (8.5f, 0.5f, 84), (9, 1, 81), (10, 0.5f, 79), (10.5f, 0.5f, 76), (11, 1, 79),
        (12, 0.5f, 76), (12.5f, 0.5f, 74), (13, 1, 72), (14, 1, 74), (15, 1, 72),
    };

    /// <summary>
    /// MIDI notes, one per bar, indexed by the bar loop in MakeMenuTune.
    /// </summary>
    private static readonly int[] BassRoots = { 48, 45, 41, 43 };

    private static AudioClip MakeMenuTune()
    {
        const float beat = 0.5f;
        // Sixteen beats of 0.5 s make an 8 s loop. The last melody note starts at 7.5 s and lasts
        // 0.65 s, so its final 0.15 s wraps onto the start.
        var synth = new SoundSynth(16 * beat, loop: true, seed: 59);
        foreach (var (start, beats, note) in Melody)
        {
            float hz = NoteHz(note);
            synth.Tone(start * beat, beats * beat + 0.15f, hz, hz, 0.35f, new Envelope(0.01f, 0.2f, 0.5f, 0.12f), Waveform.Triangle)
                .Tone(start * beat, beats * beat, hz * 2f, hz * 2f, 0.05f, Envelope.Pluck(beats * beat));
        }
        for (int bar = 0; bar < 4; bar++)
        {
            float hz = NoteHz(BassRoots[bar]);
            // Strikes the root on beats 0 and 2 of the bar; each note lasts 0.8 s, leaving 0.2 s
            // of rest before the next.
            for (int half = 0; half < 2; half++)
                synth.Tone((bar * 4 + half * 2) * beat, 1.6f * beat, hz, hz, 0.35f, new Envelope(0.01f, 0.4f, 0.4f, 0.1f));
        }
        // A soft tick falls halfway between beats, at 0.25 s, 0.75 s and so on up to 7.75 s.
        for (int i = 0; i < 16; i++)
            synth.Noise((i + 0.5f) * beat, 0.05f, 0.06f, Envelope.Pluck(0.05f), 6000f, 5000f);
        return synth.ToClip("MenuTune", 0.5f);
    }

    /// <summary>
    /// Equal temperament from note 69 at 440 Hz: twelve steps up double the pitch, so 81 gives 880
    /// Hz and 45 gives 110 Hz.
    /// </summary>
    private static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
