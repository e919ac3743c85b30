using System.Numerics;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// Offers a revive for a rewarded video while a bar drains; the decline button grows in after a moment, and an
/// empty bar declines on the player's behalf. Once the player asks for the video the bar stops: the video decides,
/// a reward at its end revives and closing it early declines. Each showing is decided once.
/// </summary>
public sealed class LosePanel : UIBase, ILosePanel
{
    public const string ReviveVideoName = "WatchVideoReviveAward";
    public const float PopSeconds = 0.3f;
    public const float NoThanksDelay = 1.5f;

    public Button? _reviveButton;
    public Button? _noThanksButton;
    public Image? _waitImg;
    public float _waitTime = 8f;

    public event EventHandler? OnRevive;
    public event EventHandler? OnNoThank;

    /// <summary>True while a shown panel still waits for the player's decision.</summary>
    public static bool isEnd;

    private ValueTween<float>? _fillTween;
    private bool _videoChosen;

    protected override void OnCreate()
    {
        _reviveButton?.OnClick.AddListener(Revive);
        _noThanksButton?.OnClick.AddListener(NoThanks);
    }

    public void Revive()
    {
        if (!isEnd)
            return;
        _videoChosen = true;
        _fillTween?.Kill();
        _fillTween = null;
        OpenAD.Instance.ADVideo(ReviveVideoName, ReviveAward, NoThanks);
    }

    /// <summary>The video's reward; it revives only while this showing is still undecided.</summary>
    public void ReviveAward()
    {
        if (!isEnd)
            return;
        OnRevive?.Invoke(this, EventArgs.Empty);
        isEnd = false;
    }

    public override void Show()
    {
        // Made after the race HUD, but a revive offer must cover it and take the taps.
        Transform.SetAsLastSibling();
        base.Show();
        PlayAniamtion();
    }

    private void NoThanks()
    {
        if (!isEnd)
            return;
        OnNoThank?.Invoke(this, EventArgs.Empty);
        isEnd = false;
    }

    private void PlayAniamtion()
    {
        isEnd = true;
        _videoChosen = false;
        // A bar still draining from an earlier showing must not decide this one.
        Tweening.Kill(this);
        _fillTween?.Kill();
        _fillTween = null;

        var sequence = Tweening.Sequence().SetTarget(this);
        if (_waitImg != null)
        {
            _waitImg.Rect.LocalScale = Vector2.Zero;
            sequence.Append(_waitImg.Rect.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack));
            _waitImg.FillAmount = 1f;
        }
        sequence.AppendCallback(StartDraining);
        sequence.AppendInterval(NoThanksDelay);
        if (_noThanksButton != null)
        {
            _noThanksButton.Rect.LocalScale = Vector2.Zero;
            sequence.Append(_noThanksButton.Rect.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack));
        }
    }

    private void StartDraining()
    {
        if (_waitImg == null || _videoChosen)
            return;
        var bar = _waitImg;
        _fillTween = Tweening.To(() => bar.FillAmount, v => bar.FillAmount = v, 0f, _waitTime).SetTarget(bar).OnComplete(OnWaitOver);
    }

    private void OnWaitOver()
    {
        _fillTween = null;
        if (_waitImg != null)
            _waitImg.Rect.LocalScale = Vector2.Zero;
        NoThanks();
    }
}
