using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// A crash in a time trial: revive where the rider fell (free, no video; the stopwatch waits while this is up), start
/// the trial again, or give up for a "did not finish". Each showing is decided once.
/// </summary>
public sealed class TrialCrashPanel : UIBase
{
    public Button? reviveButton;
    public Button? retryButton;
    public Button? giveUpButton;

    private bool _open;

    public event EventHandler? OnRevive;
    public event EventHandler? OnRetry;
    public event EventHandler? OnGiveUp;

    protected override void OnCreate()
    {
        reviveButton?.OnClick.AddListener(() => Decide(OnRevive));
        retryButton?.OnClick.AddListener(() => Decide(OnRetry));
        giveUpButton?.OnClick.AddListener(() => Decide(OnGiveUp));
    }

    public override void Show()
    {
        // made after the race HUD, but it must cover it and take the clicks
        Transform.SetAsLastSibling();
        base.Show();
        _open = true;
    }

    private void Decide(EventHandler? choice)
    {
        if (!_open) return;
        _open = false;
        choice?.Invoke(this, EventArgs.Empty);
    }
}
