using System.Numerics;
using Splashdown.Engine.Timing;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The race HUD: the player's and the best rival's progress bars, refreshed in steps, the rank as a medal for
/// the top three and as text below, and a back button that pauses the race (the pause asks before it quits).
/// </summary>
public sealed class InGamePanel : UIBase, IInGamePanel
{
    /// <summary>The place past the podium, on the badge: three glyphs across it in Chinese.</summary>
    public const string PlaceFormat = "第{0}名";
    public const float RankPopSeconds = 0.3f;
    public const float RankPopFrom = 0.5f;
    public const string OutOfRaceText = "出局";

    public Sprite?[] rangeSprite = new Sprite?[3];
    public Slider? _playSlier;
    public Slider? _enemySlider;
    public Label? _enemyLabel;
    public Label? _playLabel;
    public Button? _backButton;
    public Label? _deathTxt;
    public Image? _rangeImg;
    public Label? _rangeTxt;
    /// <summary>The notice of a second death, hidden until then.</summary>
    public Label? _outText;

    public event EventHandler? OnBack;

    private IProgressManager? _progressManager;
    private bool _listening;
    private int _shownRank;
    public float timer;
    public float timerMax = 0.3f;

    protected override void OnCreate()
    {
        _backButton?.OnClick.AddListener(RaiseBack);
    }

    public void RegisterReference(IProgressManager progressManager)
    {
        // a HUD wired again without having been hidden must not hear the old race's ranks
        StopListening();
        // Replaced only after StopListening, which unsubscribes from whatever source this field
        // still holds.
        _progressManager = progressManager;
        _progressManager.OnPlayRankChange += _progressManager_OnPlayRankChange;
        _listening = true;
    }

    public void Initialize()
    {
        ShowProgress(true);
        SetPlayPrecent(0f);
        SetEenemyPrecent(0f);
        if (_deathTxt != null)
            _deathTxt.Text = "0";
        _shownRank = 0;
        _outText?.SceneObject.SetActive(false);
    }

    public void ShowOutOfRace()
    {
        if (_outText == null)
            return;
        _outText.SceneObject.SetActive(true);
        var rect = _outText.Rect;
        rect.LocalScale = new Vector2(RankPopFrom);
        rect.ScaleTo(1f, RankPopSeconds).SetEase(Ease.InOutSine);
    }

    public override void Hide()
    {
        base.Hide();
        StopListening();
    }

    protected override void OnUpdate() => UpdateProgressBar();

    public void UpdateProgressBar()
    {
        timer += Time.DeltaTime;
        if (timer < timerMax || _progressManager == null)
            return;
        timer = 0f;
        SetPlayPrecent(_progressManager.GetPlayerProgress());
        SetEenemyPrecent(_progressManager.GetEnemyProgressByBestOne());
        // the rank event fires only on a change: a badge that missed one (a stall, a resize) is put right here
        int rank = _progressManager.GetPlayerRank();
        if (rank >= 1 && rank != _shownRank)
            SetRange(rank);
    }

    public void ShowRivals(bool shown)
    {
        _enemySlider?.SceneObject.SetActive(shown);
        _enemyLabel?.SceneObject.SetActive(shown);
        _rangeImg?.SceneObject.SetActive(shown);
    }

    public void ShowProgress(bool shown)
    {
        _playSlier?.SceneObject.SetActive(shown);
        _playLabel?.SceneObject.SetActive(shown);
    }

    public void SetPlayPrecent(float precent)
    {
        if (_playSlier != null)
            _playSlier.Value = Math.Clamp(precent, 0f, 1f);
    }

    public void SetEenemyPrecent(float precent)
    {
        if (_enemySlider != null)
            _enemySlider.Value = Math.Clamp(precent, 0f, 1f);
    }

    public void SetRange(int range)
    {
        if (_rangeImg == null || _rangeTxt == null)
            return;
        _shownRank = range;
        _rangeTxt.SceneObject.SetActive(false);
        _rangeImg.Enabled = true;
        if (range >= 1 && range <= 3)
        {
            _rangeImg.Sprite = rangeSprite[range - 1];
        }
        else
        {
            _rangeImg.Enabled = false;
            _rangeTxt.SceneObject.SetActive(true);
            _rangeTxt.SetFormat(PlaceFormat, range);
        }
        var rect = _rangeImg.Rect;
        rect.LocalScale = new Vector2(RankPopFrom);
        rect.ScaleTo(1f, RankPopSeconds).SetEase(Ease.InOutSine);
    }

    private void _progressManager_OnPlayRankChange(object? sender, int e) => SetRange(e);

    private void StopListening()
    {
        if (_listening && _progressManager != null)
            _progressManager.OnPlayRankChange -= _progressManager_OnPlayRankChange;
        _listening = false;
    }

    private void RaiseBack() => OnBack?.Invoke(this, EventArgs.Empty);
}
