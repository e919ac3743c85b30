/*
 * Selects the curve SoundSynth computes from an oscillator's phase within one cycle.
 */
namespace Splashdown.Content.Sounds;

public enum Waveform : byte
{
    Sine,
    Triangle,
    Square,
    Saw,
}
