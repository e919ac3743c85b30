/*
 * Checks which clip the audio manager starts on which of its three sources, and what stays playing
 * on the others. xUnit makes a new instance of the class for each test case, so the constructor
 * gives each case its own world, manager, sources and numbered clips. The tests call the play
 * methods, or spend from the wallet, and then read Clip, IsPlaying and Time from the sources.
 */
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Game;

namespace Splashdown.Game.Tests.ui;

public sealed class AudioManagerTests
{
    private readonly EngineWorld _world = new();
    private readonly AudioManager _audio;

    public AudioManagerTests()
    {
        var obj = new SceneObject("AudioManager");
        _audio = obj.AddComponent<AudioManager>();
        _audio._effectAudioSource = obj.AddComponent<AudioSource>();
        _audio._enemyAudioSource = obj.AddComponent<AudioSource>();
        _audio._bgAudioSource = obj.AddComponent<AudioSource>();
        // The index goes into the name because the assertions identify clips by name: slot 49
        // holds "clip49".
        for (int i = 0; i < AudioManager.ClipCount; i++)
            _audio._allAudioClips[i] = new AudioClip("clip" + i, new float[22050], 44100); // half a second each
        // Sources and clips are filled in before attaching and before the first frame, so whatever
        // the manager does at start-up finds them in place.
        SceneObject.Attach(obj);
        _world.Frame(0.02f);
    }

    [Fact]
    public void A_second_collision_while_the_first_still_sounds_is_dropped()
    {
        _audio.PlayHitEnemy();
        var first = _audio._enemyAudioSource!.Clip;
        double startedAt = _audio._enemyAudioSource.Time;
        // Cutting off the four letters of "clip" leaves the index. The hit sound may be any of
        // clips 21 to 25, so the test accepts the range.
        Assert.InRange(int.Parse(first!.Name[4..]), 21, 25);

        // No frame runs between the two calls, so the half-second clip from the first is still
        // sounding.
        _audio.PlayHitEnemy();

        Assert.Same(first, _audio._enemyAudioSource.Clip);
        Assert.True(_audio._enemyAudioSource.IsPlaying);
        Assert.Equal(startedAt, _audio._enemyAudioSource.Time, 2);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(0, 30)]
    public void Every_spend_plays_the_purchase_sound(int coins, int gems)
    {
        var wallet = MonenyManager.Instance;
        wallet.AddCoin(100);
        wallet.AddGem(30);
        // Silences the source first, so that IsPlaying at the end is the work of the spend.
        _audio._effectAudioSource!.Stop();

        if (coins > 0) Assert.True(wallet.SpendCoin(coins));
        if (gems > 0) Assert.True(wallet.SpendGem(gems));

        Assert.Equal("clip49", _audio._effectAudioSource.Clip!.Name);
        Assert.True(_audio._effectAudioSource.IsPlaying);
    }

    public static TheoryData<string, string, int> Sounds => new()
    {
        { nameof(AudioManager.PlayBg), "music", 59 },
        { nameof(AudioManager.PlayTiemr), "effect", 0 },
        { nameof(AudioManager.PlayStart), "effect", 13 },
        { nameof(AudioManager.PlayJump), "effect", 7 },
        { nameof(AudioManager.PlayHitGround), "effect", 43 },
        { nameof(AudioManager.PlayCheer), "effect", 8 },
        { nameof(AudioManager.PlayOpenPack), "effect", 12 },
        { nameof(AudioManager.PlayGetCard), "effect", 34 },
        { nameof(AudioManager.PlayBuy), "effect", 49 },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Each_sound_starts_its_clip_on_its_source_and_cuts_off_what_that_source_played(string operation, string source, int clip)
    {
        var music = _audio._bgAudioSource!;
        var effect = _audio._effectAudioSource!;
        // Clips 1 and 2 are expected by no row in Sounds, so a changed clip shows which source the
        // operation touched.
        music.Clip = _audio._allAudioClips[1];
        music.Play();
        effect.Clip = _audio._allAudioClips[2];
        effect.Play();

        // The empty type list picks the overload without parameters, which is the one the table
        // means.
        typeof(AudioManager).GetMethod(operation, Type.EmptyTypes)!.Invoke(_audio, null);

        var (played, other) = source == "music" ? (music, effect) : (effect, music);
        Assert.Equal("clip" + clip, played.Clip!.Name);
        Assert.True(played.IsPlaying);
        Assert.True(other.IsPlaying, "a sound on one source stopped the other");
        Assert.NotEqual("clip" + clip, other.Clip!.Name);
    }

    [Fact]
    public void Stopping_the_music_leaves_the_effects_playing()
    {
        _audio.PlayBg();
        _audio.PlayCheer();

        _audio.StopBg();

        Assert.False(_audio._bgAudioSource!.IsPlaying);
        Assert.True(_audio._effectAudioSource!.IsPlaying);
    }
}
