using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game;

/// <summary>
/// The race's pause: the HUD's back button (Esc, the pad's Start) or the window losing the focus holds a running race
/// (<see cref="RacePause"/>) under the pause panel, which resumes it, restarts it (a time trial) or quits to the
/// menu; what a restart or a quit means is the race stage's to say (<see cref="OnRestart"/>, <see cref="OnQuit"/>).
/// </summary>
public sealed class PauseMenu
{
    private readonly EngineWorld _world;
    private readonly IUIManager _ui;
    private readonly RacePause _pause;
    private readonly bool _canRestart;
    private PausePanel? _panel;
    private bool _wasUnfocused;

    public PauseMenu(EngineWorld world, IUIManager ui, RacePause pause, bool canRestart)
    {
        _world = world;
        _ui = ui;
        _pause = pause;
        _canRestart = canRestart;
        _wasUnfocused = world.Input.WindowUnfocused;
        world.PointerDispatch += WatchFocus;
    }

    public event EventHandler? OnRestart;
    public event EventHandler? OnQuit;

    /// <summary>From the start signal to the finish: only then does the race pause.</summary>
    public bool RaceRunning { get; set; }

    public bool IsOpen => _pause.IsPaused;

    public void Open()
    {
        if (!RaceRunning || _pause.IsPaused) return;
        Log.Info("比赛暂停");
        _pause.Pause();
        var panel = _ui.ShowUI(UIType.PausePanel) as PausePanel;
        if (panel != null && panel != _panel)
        {
            Unwire();
            _panel = panel;
            panel.OnResume += Panel_OnResume;
            panel.OnRestart += Panel_OnRestart;
            panel.OnQuit += Panel_OnQuit;
        }
        panel?.ShowRestart(_canRestart);
    }

    public void Resume()
    {
        if (!_pause.IsPaused) return;
        Log.Info("比赛继续");
        _ui.HideUI(UIType.PausePanel);
        _pause.Resume();
    }

    /// <summary>The race is left: nothing more pauses it, and a held race is let go.</summary>
    public void End()
    {
        _world.PointerDispatch -= WatchFocus;
        Resume();
        Unwire();
        _panel = null;
    }

    /// <summary>A player who switches to another window finds the race waiting.</summary>
    private void WatchFocus()
    {
        bool unfocused = _world.Input.WindowUnfocused;
        if (unfocused && !_wasUnfocused) Open();
        _wasUnfocused = unfocused;
    }

    private void Panel_OnResume(object? sender, EventArgs e) => Resume();

    private void Panel_OnRestart(object? sender, EventArgs e)
    {
        Resume();
        OnRestart?.Invoke(this, EventArgs.Empty);
    }

    private void Panel_OnQuit(object? sender, EventArgs e)
    {
        Resume();
        OnQuit?.Invoke(this, EventArgs.Empty);
    }

    private void Unwire()
    {
        if (_panel == null) return;
        _panel.OnResume -= Panel_OnResume;
        _panel.OnRestart -= Panel_OnRestart;
        _panel.OnQuit -= Panel_OnQuit;
    }
}
