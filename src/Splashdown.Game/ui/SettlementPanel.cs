/*
 * Runs the reward screen as a chain of timed steps. Initialize works out the reward and re-arms
 * the buttons, and Show plays the entrance sequence, which may open a free pack on the way. Either
 * the collect button or the finished video starts PlayCoinAnimation, whose completion callback
 * pays, triggers a save and, a second later, raises OnBack. Both routes share _paying, so
 * whichever starts first decides the amount.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The reward screen: voucher progress towards a free pack (three open one), the coin reward counting up, and
/// collect or double it with a video. Either way coins burst and fly to the counter, the reward is paid once,
/// and a second later the panel says it is done.
/// </summary>
public sealed class SettlementPanel : UIBase, ISettlementPanel
{
    public const string DoubleVideoName = "GetDoubleReward";
    public const int BaseReward = 50;
    public const int RewardPerScenery = 25;
    public const int VouchersPerPack = 3;
    public const float BackDelaySeconds = 1f;

    public event EventHandler? OnBack;

    public Button? _backButotn;
    public Button? _doubleButton;
    public Label? _rewardTxt;
    public RectTransform? _reward;
    public RectTransform? _coinTransfrom;
    public RectTransform? _gemTransform;
    /// <summary>The burst coins; they share one parent and start where the first one is placed.</summary>
    public RectTransform[] _coinImgs = Array.Empty<RectTransform>();
    public RectTransform? _cardPack;
    public List<RectTransform?> _unlockItems = new();
    public RectTransform? _cardPackImg;

    private CardPackPanel? _cardPackPanel;
    private int _currentReward;
    /// <summary>
    /// Anchored position of the first coin, read in OnCreate before any burst has moved it; every
    /// burst starts here.
    /// </summary>
    private Vector2 _coinOriginalPosition;
    // set from the first payout until the next Initialize: the video's reward may arrive while a payout is
    // already flying (or twice), and the reward must be paid once
    private bool _paying;

    public int CurrentReward => _currentReward;

    protected override void OnCreate()
    {
        _backButotn?.OnClick.AddListener(OnBackButtonClick);
        _doubleButton?.OnClick.AddListener(OnDoubleButtonClick);
        if (_coinImgs.Length > 0)
            _coinOriginalPosition = _coinImgs[0].AnchoredPosition;
    }

    public override void Show()
    {
        base.Show();
        int unlockNum = GamePrefs.GetInt(FieldCommand.Prefabs_RewardRedemptionVoucher, 0);
        PlayAniamtion(unlockNum, GetCardPackByRewardNum);
    }

    public void RegisterReference(CardPackPanel cardPackPanel) => _cardPackPanel = cardPackPanel;

    public void Initialize()
    {
        // Scenery index 0 gives 50 coins and index 2 gives 25 * 2 + 50 = 100; a missing index
        // counts as 0.
        _currentReward = RewardPerScenery * GamePrefs.GetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, 0) + BaseReward;
        if (_rewardTxt != null)
            _rewardTxt.Text = _currentReward.ToString();
        _paying = false;
        SetButtonsInteractable(true);
    }

    public void PlayAniamtion(int unlockNum, Action? OpenCardPack)
    {
        _backButotn?.SceneObject.SetActive(false);
        _doubleButton?.SceneObject.SetActive(false);
        _reward?.SceneObject.SetActive(false);
        _cardPack?.SceneObject.SetActive(false);
        foreach (var item in _unlockItems)
            item?.SceneObject.SetActive(false);

        // The sequence is targeted at this panel so that this call can stop one left from an
        // earlier showing, which would otherwise go on scaling items and could open the pack
        // again.
        Tweening.Kill(this);
        var sequence = Tweening.Sequence().SetTarget(this);
        if (_cardPack != null)
        {
            _cardPack.LocalScale = Vector2.Zero;
            _cardPack.SceneObject.SetActive(true);
            sequence.Append(PopIn(_cardPack, 0.5f));
        }
        Wobble();

        // Capped by the item slots: with three slots, 5 vouchers still give 3 and so reach the
        // pack step below.
        int showNum = Math.Min(unlockNum, _unlockItems.Count);
        for (int i = 0; i < showNum; i++)
        {
            var item = _unlockItems[i];
            if (item == null) continue;
            item.LocalScale = Vector2.Zero;
            item.SceneObject.SetActive(true);
            sequence.Append(PopIn(item, 0.5f));
        }
        if (showNum == VouchersPerPack && OpenCardPack != null)
        {
            // Queued after the voucher pops: with the pack picture and three vouchers present, 0.5
            // + 3 * 0.5 puts it 2 s into the sequence.
            sequence.AppendCallback(() =>
            {
                for (int i = 0; i < showNum; i++) _unlockItems[i]?.SceneObject.SetActive(false);
                OpenCardPack();
            });
        }

        if (_reward != null)
        {
            _reward.LocalScale = Vector2.Zero;
            _reward.SceneObject.SetActive(true);
            sequence.Append(PopIn(_reward, 0.75f));
        }
        // The number appears when it starts counting: the stage sets the reward's text after showing the panel,
        // and a full figure that dropped to 0 before counting up would read as a glitch.
        if (_rewardTxt != null)
        {
            _rewardTxt.Text = "0";
            _rewardTxt.SceneObject.SetActive(false);
        }
        // A callback takes no time in the sequence, so the 1.25 s count runs while the buttons
        // follow. With the double button present, the collect button starts to grow 0.3 + 1 = 1.3
        // s later, just after the count ends.
        sequence.AppendCallback(StartRewardCount);

        if (_doubleButton != null)
        {
            _doubleButton.Rect.LocalScale = Vector2.Zero;
            _doubleButton.SceneObject.SetActive(true);
            sequence.Append(PopIn(_doubleButton.Rect, 0.3f));
        }
        if (_backButotn != null)
        {
            _backButotn.Rect.LocalScale = Vector2.Zero;
            _backButotn.SceneObject.SetActive(true);
            sequence.AppendInterval(1f);
            sequence.Append(PopIn(_backButotn.Rect, 0.3f));
        }
    }

    public void OnBackButtonClick()
    {
        if (_paying)
            return;
        // Set before the coins fly, because the money is only added in the callback when they
        // land; a second click in between would start another payout.
        _paying = true;
        SetButtonsInteractable(false);
        PlayCoinAnimation(PayReward);
    }

    public void OnDoubleButtonClick() => OpenAD.Instance.ADVideo(DoubleVideoName, GetDoubleReward);

    /// <summary>The video's reward: twice the coins, unless a payout has already begun.</summary>
    public void GetDoubleReward()
    {
        if (_paying)
            return;
        _paying = true;
        SetButtonsInteractable(false);
        PlayCoinAnimation(PayDoubleReward);
    }

    /// <summary>Opens the free pack for three vouchers; the vouchers are spent only when a pack really opens.</summary>
    public void GetCardPackByRewardNum()
    {
        int vouchers = GamePrefs.GetInt(FieldCommand.Prefabs_RewardRedemptionVoucher, 0);
        if (vouchers < VouchersPerPack)
            return;
        if (!_cardPackPanel.IsAlive())
        {
            Log.Warning("结算：没有卡包界面，免费卡包留到下次");
            return;
        }
        // Spends three and keeps the rest, so 4 vouchers leave 1. The count is read again in this
        // method rather than taken from the animation, so the stored value decides.
        GamePrefs.SetInt(FieldCommand.Prefabs_RewardRedemptionVoucher, vouchers - VouchersPerPack);
        _cardPackPanel.Initialize(PackType.Blue);
        _cardPackPanel.Show();
    }

    public void PlayCoinAnimation(Action? complete)
    {
        if (_coinImgs.Length == 0)
        {
            complete?.Invoke();
            return;
        }
        foreach (var coin in _coinImgs)
        {
            Tweening.Kill(coin);
            coin.SceneObject.SetActive(true);
            coin.LocalScale = Vector2.One;
            coin.AnchoredPosition = _coinOriginalPosition;
        }
        foreach (var coin in _coinImgs)
        {
            float angle = GameRandom.Range(0f, MathF.Tau);
            // A random angle and a distance between 120 and 200 scatter the coins in a ring, so
            // none stays on the starting point.
            float distance = GameRandom.Range(MathF.BitIncrement(120f), 200f);
            var burst = _coinOriginalPosition + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            coin.AnchorPosTo(burst, 0.3f).SetEase(Ease.OutQuad);
        }
        StartRoutine(CollectCoins(complete));
    }

    private IEnumerator<Wait> CollectCoins(Action? complete)
    {
        // Slightly over 0.45 s outlasts the 0.3 s burst, so the two moves do not fight over a
        // coin's position.
        yield return Wait.RealSeconds(MathF.BitIncrement(0.45f));
        var goal = _coinTransfrom?.Position ?? Vector2.Zero;
        for (int i = 0; i < _coinImgs.Length; i++)
        {
            var coin = _coinImgs[i];
            MoveTo(coin, goal).SetEase(Ease.InQuad);
            // The last coin gets a second move of the same length to carry the callback, so
            // FinishCoins runs once per payout, about 0.95 s after the burst began.
            if (i == _coinImgs.Length - 1)
                MoveTo(coin, goal).OnComplete(() => FinishCoins(complete));
        }
    }

    /// <summary>
    /// Moves by canvas Position, not AnchoredPosition, as the counter can hang under a different
    /// parent than the coins.
    /// </summary>
    private static Tween MoveTo(RectTransform coin, Vector2 canvasGoal) =>
        Tweening.To(() => coin.Position, p => coin.Position = p, canvasGoal, 0.5f).SetTarget(coin);

    private void FinishCoins(Action? complete)
    {
        foreach (var coin in _coinImgs)
            coin.SceneObject.SetActive(false);
        complete?.Invoke();
    }

    private void PayReward() => Pay(_currentReward);

    private void PayDoubleReward() => Pay(2 * _currentReward);

    private void Pay(int coins)
    {
        MonenyManager.Instance.AddCoin(coins);
        // the wallet writes itself only when a save is broadcast; without one the reward would be lost on quitting
        EventCenter.Trigger(GameEvents.SaveData);
        StartRoutine(TriggetOnBack());
    }

    public IEnumerator<Wait> TriggetOnBack()
    {
        yield return Wait.Seconds(BackDelaySeconds);
        OnBack?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// The reward is read here, when the sequence arrives, so an Initialize that follows Show still
    /// sets the figure counted to.
    /// </summary>
    private void StartRewardCount()
    {
        if (_rewardTxt == null)
            return;
        var text = _rewardTxt;
        text.Text = "0";
        text.SceneObject.SetActive(true);
        // The count is targeted at the label, not the panel, so killing the panel's sequence
        // leaves a running count alone and this call has to end it.
        Tweening.Kill(text);
        Tweening.Value(0, _currentReward, 1.25f, v => text.Text = v.ToString()).SetEase(Ease.OutQuad).SetTarget(text);
    }

    private void Wobble()
    {
        if (_cardPackImg == null)
            return;
        var picture = _cardPackImg;
        Tweening.Kill(picture);
        // A killed loop can leave the picture tilted, so it restarts level. One pass takes 5 * 0.2
        // = 1 s and begins and ends at 0 degrees, which lets the loop reverse without a jump.
        picture.Rotation = 0f;
        Tweening.Sequence()
            .Append(picture.RotateTo(10f, 0.2f).SetEase(Ease.InOutSine))
            .Append(picture.RotateTo(-10f, 0.2f).SetEase(Ease.InOutSine))
            .Append(picture.RotateTo(6f, 0.2f).SetEase(Ease.InOutSine))
            .Append(picture.RotateTo(-6f, 0.2f).SetEase(Ease.InOutSine))
            .Append(picture.RotateTo(0f, 0.2f).SetEase(Ease.InOutSine))
            .SetLoops(-1, LoopType.BackAndForth)
            .SetTarget(picture);
    }

    private void SetButtonsInteractable(bool interactable)
    {
        if (_backButotn != null) _backButotn.Interactable = interactable;
        if (_doubleButton != null) _doubleButton.Interactable = interactable;
    }

    /// <summary>
    /// Grows from the current scale, so callers set it to zero first; OutBack overshoots full size
    /// a little before settling.
    /// </summary>
    private static Tween PopIn(RectTransform rect, float seconds) => rect.ScaleTo(1f, seconds).SetEase(Ease.OutBack);
}
