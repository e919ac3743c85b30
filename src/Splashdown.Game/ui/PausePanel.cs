using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The paused race's panel over everything: resume (also Esc and the pad's Start), restart (time trials only) and
/// quit to the menu. It only says what was chosen; <see cref="PauseMenu"/> does it.
/// </summary>
public sealed class PausePanel : UIBase
{
    public const string TitleText = "暂停";
    public const string ResumeText = "继续比赛";
    public const string RestartText = "重新开始";
    public const string QuitText = "返回菜单";

    public Button? _resumeButton;
    public Button? _restartButton;
    public Button? _quitButton;
    /// <summary>The card, which loses the restart row's height when the row goes.</summary>
    public RectTransform? _card;
    public float _restartRowHeight;

    public event EventHandler? OnResume;
    public event EventHandler? OnRestart;
    public event EventHandler? OnQuit;

    protected override void OnCreate()
    {
        _resumeButton?.OnClick.AddListener(() => OnResume?.Invoke(this, EventArgs.Empty));
        _restartButton?.OnClick.AddListener(() => OnRestart?.Invoke(this, EventArgs.Empty));
        _quitButton?.OnClick.AddListener(() => OnQuit?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>Restart is offered where a run can start again from its line (a time trial).</summary>
    public void ShowRestart(bool shown)
    {
        if (_restartButton == null || _restartButton.SceneObject.ActiveSelf == shown) return;
        _restartButton.SceneObject.SetActive(shown);
        if (_card != null)
            _card.SizeDelta += new System.Numerics.Vector2(0f, shown ? _restartRowHeight : -_restartRowHeight);
    }

    public override void Show()
    {
        // above the race HUD and a revive offer, whichever came first
        Transform.SetAsLastSibling();
        base.Show();
    }
}
