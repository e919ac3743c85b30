/*
 * Starts a sound by clip number: the public play methods all end in one private Play, which looks
 * the number up in a shared table and starts it on the source it is given. Music, collisions and
 * the other effects use separate source fields. Purchases also sound without a direct call,
 * because the wallet's spend event is subscribed at start and released on destruction.
 */
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>Plays the menu music and the game's one-shot effects by name, each a numbered clip of one table.</summary>
public sealed class AudioManager : SingletonMono<AudioManager>
{
    public const int ClipCount = 60;
    public const int BgClip = 59, TimerClip = 0, StartClip = 13, JumpClip = 7, HitGroundClip = 43, CheerClip = 8,
        OpenPackClip = 12, GetCardClip = 34, BuyClip = 49, FirstHitEnemyClip = 21, LastHitEnemyClipExclusive = 26;

    public AudioClip?[] _allAudioClips = new AudioClip?[ClipCount];
    public AudioSource? _bgAudioSource;
    public AudioSource? _playAudioSource;
    public AudioSource? _enemyAudioSource;
    public AudioSource? _effectAudioSource;

    private IMonenyManager? _wallet;

    protected override void OnStart()
    {
        // The wallet is kept in a field so that OnDestroyed unsubscribes from the same object; it
        // stays null if OnStart never ran.
        _wallet = MonenyManager.Instance;
        _wallet.OnSpend += Instance_OnSpend;
    }

    protected override void OnDestroyed()
    {
        if (_wallet != null)
            _wallet.OnSpend -= Instance_OnSpend;
        _wallet = null;
    }

    private void Instance_OnSpend(object? sender, EventArgs e) => PlayBuy();

    public void PlayBg() => Play(_bgAudioSource, BgClip);

    public void StopBg() => _bgAudioSource?.Stop();

    public void PlayTiemr() => Play(_effectAudioSource, TimerClip);

    public void PlayStart() => Play(_effectAudioSource, StartClip);

    public void PlayJump() => Play(_effectAudioSource, JumpClip);

    public void PlayHitGround() => Play(_effectAudioSource, HitGroundClip);

    /// <summary>A running collision sound is never cut off; a new one picks one of five clips.</summary>
    public void PlayHitEnemy()
    {
        if (_enemyAudioSource == null || _enemyAudioSource.IsPlaying)
            return;
        // The upper bound is exclusive: 21 and 26 give clips 21 to 25.
        Play(_enemyAudioSource, GameRandom.Range(FirstHitEnemyClip, LastHitEnemyClipExclusive));
    }

    public void PlayCheer() => Play(_effectAudioSource, CheerClip);

    public void PlayOpenPack() => Play(_effectAudioSource, OpenPackClip);

    public void PlayGetCard() => Play(_effectAudioSource, GetCardClip);

    public void PlayBuy() => Play(_effectAudioSource, BuyClip);

    private void Play(AudioSource? source, int clipIndex)
    {
        if (source == null)
            return;
        // An index past the end of a shorter table gives a null clip instead of an exception: with
        // 40 entries, BuyClip (49) sets null.
        source.Clip = clipIndex < _allAudioClips.Length ? _allAudioClips[clipIndex] : null;
        source.Play();
    }
}
