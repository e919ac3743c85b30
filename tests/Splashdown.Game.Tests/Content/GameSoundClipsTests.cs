/*
 * Checks the clip table that GameSoundClips.Build returns: every slot is filled, the listed slots
 * are loud enough without clipping, the enemy hits have different names, and the menu music loops
 * smoothly. All tests read one shared table and none changes it.
 */
using Splashdown.Content.Sounds;
using Splashdown.Engine.Audio;

namespace Splashdown.Game.Tests.Content;

public class GameSoundClipsTests
{
    private static readonly AudioClip[] Table = GameSoundClips.Build();

    public static TheoryData<int> PlayedSlots()
    {
        var data = new TheoryData<int>
        {
            GameSoundClips.Tick, GameSoundClips.Jump, GameSoundClips.Cheer, GameSoundClips.OpenPack, GameSoundClips.Start,
            GameSoundClips.GetCard, GameSoundClips.HitGround, GameSoundClips.Buy, GameSoundClips.MenuMusic,
        };
        // Both ends of the enemy-hit range are included.
        for (int i = GameSoundClips.HitEnemyFirst; i <= GameSoundClips.HitEnemyLast; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void Table_has_every_slot_filled()
    {
        Assert.Equal(GameSoundClips.Count, Table.Length);
        Assert.All(Table, clip => Assert.NotNull(clip));
    }

    [Theory]
    [MemberData(nameof(PlayedSlots))]
    public void Played_slots_hold_audible_unclipped_sounds(int slot)
    {
        var clip = Table[slot];
        Assert.InRange(clip.Length, 0.05, 10.0);
        float peak = 0f;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The peak is the largest absolute sample; above 1 the sound would clip, below 0.3 it
        // counts as too quiet.
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Fact]
    public void Enemy_hit_variants_differ()
    {
        var names = new HashSet<string>();
        for (int i = GameSoundClips.HitEnemyFirst; i <= GameSoundClips.HitEnemyLast; i++) names.Add(Table[i].Name);
        // The set drops repeated names, so two variants sharing one would leave fewer than five.
        Assert.Equal(5, names.Count);
    }

    [Fact]
    public void Menu_music_loops_without_a_click()
    {
        // Notes still ringing at the end must carry on at the start; a cut tail jumps several times the usual step.
        var samples = Table[GameSoundClips.MenuMusic].Samples;
        double meanStep = 0;
        for (int i = 1; i < samples.Length; i++) meanStep += MathF.Abs(samples[i] - samples[i - 1]);
        meanStep /= samples.Length - 1;
        // When looping, the last sample is followed by the first. With a mean step of 0.01, this
        // jump may be at most 0.02.
        float seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= 2 * meanStep, $"loop seam jumps {seam}; the mean step is {meanStep}");
    }
}
