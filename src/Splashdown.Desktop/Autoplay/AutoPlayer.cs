using System.Numerics;
using Splashdown.Desktop.Host;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Desktop.Autoplay;

/// <summary>
/// Plays the game the way a person would, through the pointer only: looks at what is on screen, waits a moment
/// like a human reaction, taps the button that moves the game on, and steers races with short drags. It plays a
/// given number of races (menus, countdown, race, result or revive, settlement) and then says it is done; or as
/// many time trials from the start page, printing each run's time as it was stored; or duels, steering the second
/// rider on the arrow keys and saying ready for it, printing both times.
/// </summary>
public sealed class AutoPlayer : IInputSource
{
    public const float RaceGiveUpSeconds = 150f;
    public const float DoubleGiveUpSeconds = 12f;
    public const float ReadyReactionSeconds = 0.8f;

    private readonly EngineWorld _world;
    private readonly IInputSource? _inner;
    private readonly int _races;
    private readonly bool _trials;
    private readonly bool _duels;
    private readonly KeyRider _secondRider = new();
    private readonly int _seed;
    private readonly TextWriter _report;
    private readonly LiveUi _ui;
    private readonly PointerGesture _gesture = new();
    private Random _random;
    private readonly RiderView _rider = new();

    private Button? _waitingFor;
    private float _waitLeft;
    private float _time;
    private float _nextSteerAt;
    private float _raceShownAt = -1f;
    private float _settlementShownAt = -1f;
    private bool _countdownWasShown;
    private bool _askedForDouble;
    private bool _trialTimePrinted;
    private bool _duelTimesPrinted;
    private float _readyAt = -1f;
    private bool _tapReady;
    private int _deaths;
    private Vector2 _pointer;

    /// <param name="inner">The real device, for the window size and the keys; null when there is no window.</param>
    /// <param name="mode">races, time trials or duels; a trial's or a duel's times are written to <paramref name="report"/></param>
    public AutoPlayer(EngineWorld world, int races, IInputSource? inner, int width, int height, int seed, RaceMode mode = RaceMode.Race, TextWriter? report = null)
    {
        _world = world;
        _races = Math.Max(1, races);
        _trials = mode == RaceMode.TimeTrial;
        _duels = mode == RaceMode.Duel;
        _report = report ?? TextWriter.Null;
        _inner = inner;
        _ui = new LiveUi(world);
        _seed = seed;
        _random = new Random(seed);
        WindowWidth = width;
        WindowHeight = height;
        _pointer = new Vector2(width * 0.5f, height * 0.5f);
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }
    /// <summary>Races whose countdown has started.</summary>
    public int RacesStarted { get; private set; }
    /// <summary>True once the last race is over and the menu is back.</summary>
    public bool Finished { get; private set; }

    public void Poll(ref InputState state)
    {
        if (_inner != null)
        {
            _inner.Poll(ref state);
        }
        else
        {
            state.WindowWidth = WindowWidth;
            state.WindowHeight = WindowHeight;
        }
        // the simulated finger replaces the real mouse
        state.PrimaryPressed = state.PrimaryReleased = state.PrimaryHeld = false;
        state.PointerPosition = _pointer;
        _time += _world.Clock.UnscaledDeltaTime;
        if (_duels)
            _secondRider.Steer(CurrentDuel()?.Second.Player, ref state);

        if (_gesture.Active)
        {
            _gesture.Apply(ref state);
            _pointer = state.PointerPosition;
            return;
        }
        _ui.Refresh();
        Look(state.WindowWidth, state.WindowHeight);
        if (_tapReady)
            state.SetKey(Key.Right, true, true);
        _tapReady = false;
    }

    private void Look(int width, int height)
    {
        // a rewarded video plays to its end; a person waits for it
        if (_ui.Any<RewardedVideoOverlay>())
            return;

        var countdown = _ui.Shown<WaitStartPanel>();
        if (countdown != null && !_countdownWasShown)
        {
            RacesStarted++;
            // every trial is steered alike from its start, so runs of one track compare
            if (_trials || _duels) _random = new Random(_seed);
        }
        _countdownWasShown = countdown != null;

        if (_ui.Shown<LoadingPanel>() != null)
            return;
        if (TryCardPack() || TryPause() || TryLosePanel() || TryResult() || TryTrialResult() || TryDuelReady() || TryDuelResult() || TrySettlement() || TryRace(width, height))
            return;
        TryMenu();
    }

    /// <summary>A time trial's result: its time as the records hold it, to the millisecond, then back to the menu.</summary>
    private bool TryTrialResult()
    {
        var result = _ui.Shown<TimeTrialResultPanel>();
        if (result == null)
        {
            _trialTimePrinted = false;
            return false;
        }
        if (!_trialTimePrinted && GameManager.Instance.StageManager?.GetStage<LoadGameState>()?.Rules is TimeTrialFlow { Run: var run }
            && _world.Get<TimeTrialStore>().Get(run.Scenery) is { Recent.Count: > 0 } record)
        {
            _report.WriteLine(FormattableString.Invariant($"trial_time_s: {record.Recent[^1]:0.000}"));
            _report.Flush();
            _trialTimePrinted = true;
        }
        PressWhenReady(result.backButton);
        return true;
    }

    private static DuelSetup? CurrentDuel() =>
        (GameManager.Instance.StageManager?.GetStage<LoadGameState>()?.Rules as DuelFlow)?.Duel;

    /// <summary>The second player's ready prompt: a person on the arrow keys taps one after a moment.</summary>
    private bool TryDuelReady()
    {
        if (_ui.Shown<DuelReadyPanel>() == null)
        {
            _readyAt = -1f;
            return false;
        }
        if (_readyAt < 0f)
            _readyAt = _time + ReadyReactionSeconds;
        else if (_time >= _readyAt)
        {
            _tapReady = true;
            _readyAt = _time + ReadyReactionSeconds;
        }
        return true;
    }

    /// <summary>A duel's result: both times to the millisecond, then back to the menu.</summary>
    private bool TryDuelResult()
    {
        var result = _ui.Shown<DuelResultPanel>();
        if (result == null)
        {
            _duelTimesPrinted = false;
            return false;
        }
        if (!_duelTimesPrinted && CurrentDuel() is { } duel)
        {
            _report.WriteLine(FormattableString.Invariant($"duel_times_s: {duel.First.Clock.Elapsed:0.000} {duel.Second.Clock.Elapsed:0.000}"));
            _report.Flush();
            _duelTimesPrinted = true;
        }
        PressWhenReady(result.backButton);
        return true;
    }

    private bool TryCardPack()
    {
        var packs = _ui.Shown<CardPackPanel>();
        if (packs == null)
            return false;
        // tap the pack open and draw each card, then continue
        if (!PressWhenReady(packs._continueButton))
            PressWhenReady(packs._bgButton);
        return true;
    }

    private void TryMenu()
    {
        var bar = _ui.Shown<MainBarPanel>();
        if (bar == null)
            return;
        if (RacesStarted >= _races)
        {
            Finished = true;
            return;
        }
        if (_trials || _duels)
        {
            var page = _ui.Shown<GameMainPanle>();
            if (!PressWhenReady(_trials ? page?._timeTrialButton : page?._duelButton) && _ui.PressPoint(bar._realStartButton) == null)
                PressWhenReady(bar._startButton);
            return;
        }
        if (!PressWhenReady(bar._realStartButton) && _ui.PressPoint(bar._realStartButton) == null)
            PressWhenReady(bar._startButton);
    }

    private bool TryLosePanel()
    {
        var lose = _ui.Shown<LosePanel>();
        if (lose == null)
            return false;
        if (!LosePanel.isEnd)
            return true;
        // revive after the first death of every other race, decline otherwise (or let the bar run out)
        bool revive = _deaths % 2 == 0;
        if (PressWhenReady(revive ? lose._reviveButton : lose._noThanksButton))
            _deaths++;
        return true;
    }

    private bool TryResult()
    {
        var result = _ui.Shown<GameCompletePanel>();
        if (result == null)
            return false;
        PressWhenReady(result.continueButton);
        return true;
    }

    private bool TrySettlement()
    {
        var settlement = _ui.Shown<SettlementPanel>();
        if (settlement == null)
        {
            _settlementShownAt = -1f;
            return false;
        }
        if (_settlementShownAt < 0f)
        {
            _settlementShownAt = _time;
            _askedForDouble = false;
        }
        // every second race a person tries the video for double coins; if it never pays, they collect instead
        bool wantDouble = RacesStarted % 2 == 0 && !_askedForDouble;
        if (wantDouble)
        {
            if (PressWhenReady(settlement._doubleButton))
                _askedForDouble = true;
        }
        else if (!_askedForDouble || _time - _settlementShownAt > DoubleGiveUpSeconds)
        {
            PressWhenReady(settlement._backButotn);
        }
        return true;
    }

    /// <summary>The pause the back button opens (or a lost focus): a race given up is quit, any other is resumed.</summary>
    private bool TryPause()
    {
        var pause = _ui.Shown<PausePanel>();
        if (pause == null)
            return false;
        bool givingUp = _raceShownAt >= 0f && _time - _raceShownAt > RaceGiveUpSeconds;
        PressWhenReady(givingUp ? pause.quitButton : pause.resumeButton);
        return true;
    }

    private bool TryRace(int width, int height)
    {
        var hud = _ui.Shown<InGamePanel>();
        if (hud == null)
        {
            _raceShownAt = -1f;
            return false;
        }
        if (_raceShownAt < 0f)
        {
            _raceShownAt = _time;
            _nextSteerAt = _time + 0.5f;
        }
        // a rider that never reaches the pool (dead after a used revive, stuck) is abandoned with the back button
        if (_time - _raceShownAt > RaceGiveUpSeconds)
        {
            PressWhenReady(hud._backButton);
            return true;
        }
        if (_time < _nextSteerAt || !_rider.Find() || !_rider.IsSliding)
            return true;
        _nextSteerAt = _time + 0.6f + (float)_random.NextDouble() * 0.8f;
        // keep to the middle of the slide, where bends do not throw the rider off, with a little wander of its own
        float wander = ((float)_random.NextDouble() - 0.5f) * 0.3f;
        float correction = -_rider.Side + wander;
        if (MathF.Abs(correction) < 0.2f)
            return true;
        var from = new Vector2(width * 0.5f, height * 0.72f);
        if (!_ui.IsOpenGround(from))
            return true;
        float pixels = Math.Clamp(_rider.PixelsFor(correction), -width * 0.4f, width * 0.4f);
        _gesture.Drag(from, from + new Vector2(pixels, 0f), 10 + _random.Next(8), 4 + _random.Next(6));
        return true;
    }

    /// <summary>Taps the button after a human pause once it can really be pressed; true on the frame the tap starts.</summary>
    private bool PressWhenReady(Button? button)
    {
        var point = _ui.PressPoint(button);
        if (point == null)
        {
            // the button went away (or is not up yet); a pause started for it starts again next time
            if (ReferenceEquals(_waitingFor, button)) _waitingFor = null;
            return false;
        }
        if (!ReferenceEquals(_waitingFor, button))
        {
            _waitingFor = button;
            _waitLeft = 0.4f + (float)_random.NextDouble() * 0.6f;
            return false;
        }
        _waitLeft -= _world.Clock.UnscaledDeltaTime;
        if (_waitLeft > 0f)
            return false;
        _waitingFor = null;
        _gesture.Tap(point.Value);
        return true;
    }
}
