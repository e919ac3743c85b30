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

    public Button? resumeButton;
    public Button? restartButton;
    public Button? quitButton;
    /// <summary>The card, which loses the restart row's height when the row goes.</summary>
    public RectTransform? card;
    public float restartRowHeight;

    public event EventHandler? OnResume;
    public event EventHandler? OnRestart;
    public event EventHandler? OnQuit;

    protected override void OnCreate()
    {
        resumeButton?.OnClick.AddListener(() => OnResume?.Invoke(this, EventArgs.Empty));
        restartButton?.OnClick.AddListener(() => OnRestart?.Invoke(this, EventArgs.Empty));
        quitButton?.OnClick.AddListener(() => OnQuit?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>Restart is offered where a run can start again from its line (a time trial).</summary>
    public void ShowRestart(bool shown)
    {
        if (restartButton == null || restartButton.SceneObject.ActiveSelf == shown) return;
        restartButton.SceneObject.SetActive(shown);
        if (card != null)
            card.SizeDelta += new System.Numerics.Vector2(0f, shown ? restartRowHeight : -restartRowHeight);
    }

    public override void Show()
    {
        // above the race HUD and a revive offer, whichever came first
        Transform.SetAsLastSibling();
        base.Show();
    }
}
