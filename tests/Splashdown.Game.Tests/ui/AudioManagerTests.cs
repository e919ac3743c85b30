using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Game;

namespace Splashdown.Game.Tests.UI;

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
        for (int i = 0; i < AudioManager.ClipCount; i++)
            _audio._allAudioClips[i] = new AudioClip("clip" + i, new float[22050], 44100); // half a second each
        SceneObject.Attach(obj);
        _world.Frame(0.02f);
    }

    [Fact]
    public void A_second_collision_while_the_first_still_sounds_is_dropped()
    {
        _audio.PlayHitEnemy();
        var first = _audio._enemyAudioSource!.Clip;
        double startedAt = _audio._enemyAudioSource.Time;
        Assert.InRange(int.Parse(first!.Name[4..]), 21, 25);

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
        _audio._effectAudioSource!.Stop();

        if (coins > 0) Assert.True(wallet.SpendCoin(coins));
        if (gems > 0) Assert.True(wallet.SpendGem(gems));

        Assert.Equal("clip" + AudioManager.BuyClip, _audio._effectAudioSource.Clip!.Name);
        Assert.True(_audio._effectAudioSource.IsPlaying);
    }

    [Fact]
    public void Effects_share_one_source_and_the_music_has_its_own()
    {
        _audio.PlayBg();
        _audio.PlayJump();
        _audio.PlayCheer();

        Assert.Equal("clip" + AudioManager.CheerClip, _audio._effectAudioSource!.Clip!.Name);
        Assert.Equal("clip" + AudioManager.BgClip, _audio._bgAudioSource!.Clip!.Name);
        _audio.StopBg();
        Assert.False(_audio._bgAudioSource.IsPlaying);
    }
}
