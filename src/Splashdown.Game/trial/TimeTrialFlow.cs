using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// The time trial's rules: the scenery's one track, the player alone, and its screens from the start signal on: the
/// stopwatch, the crash offer (revive with the clock held, retry, or give up), the result and its records page.
/// Leaving the level (a retry, the menu) goes through the race stage's exits; every subscription made here goes in
/// <see cref="Leave"/>.
/// </summary>
public sealed class TimeTrialFlow : IRaceRules
{
    private readonly IUIManager _ui;
    private readonly TimeTrialRun _run;
    private readonly PlayerController _player;
    private IRaceExits _exits = null!;
    private TrialCrashPanel? _crash;
    private TimeTrialResultPanel? _result;

    public TimeTrialFlow(IUIManager ui, TimeTrialRun run, RaceSetup race)
    {
        _ui = ui;
        _run = run;
        Race = race;
        _player = race.Player;
    }

    /// <summary>
    /// The trial in the loaded level: a scenery's trials all run on the one track its seed builds, the player alone,
    /// no opponents to drive. The trial draws from a source of its own, so the races after it stay as random as the
    /// launch made them.
    /// </summary>
    public static TimeTrialFlow SetUp(IUIManager ui, BackGroundInfo scenery, int sceneryIndex, ISkinManager skins)
    {
        var trialRandom = new RandomSource(TimeTrialRun.SeedFor(sceneryIndex));
        EngineWorld.Current.LendRandom(trialRandom);
        var race = new RaceSetup(scenery, skins, GameManager.Instance, opponents: 0);
        return new TimeTrialFlow(ui, TimeTrialRun.Assemble(race.Player, race.Path, skins, sceneryIndex, trialRandom), race);
    }

    public RaceSetup Race { get; }
    public TimeTrialRun Run => _run;
    public bool HasRivals => false;
    public bool CanRestart => true;

    public void Begin(IRaceExits exits) => _exits = exits;

    /// <summary>The start signal: the stopwatch appears and runs.</summary>
    public void Start()
    {
        ShowHud();
        _run.Go();
    }

    public void OnFall() => OfferAfterCrash();

    public void OnFallAgain() => OfferAfterCrash();

    public void OnFinish() => Finish();

    public void Restart() => Retry();

    /// <summary>Every crash of the trial: the clock waits under the offer, which costs nothing and may come again.</summary>
    private void OfferAfterCrash()
    {
        _run.Hold();
        _ui.HideUI(UIType.TimeTrialHud);
        _crash = _ui.ShowUI(UIType.TrialCrashPanel) as TrialCrashPanel;
        if (_crash == null)
        {
            GiveUp(this, EventArgs.Empty);
            return;
        }
        Unsubscribe(_crash);
        _crash.OnRevive += Revive;
        _crash.OnRetry += Retry;
        _crash.OnGiveUp += GiveUp;
    }

    /// <summary>The rider reached the pool: the time goes into the records and the result shows it.</summary>
    private void Finish()
    {
        float time = _run.Finish();
        _ui.HideUI(UIType.TimeTrialHud);
        ShowResult()?.Initialize(time, _run.Best?.Best, _run.NewBest);
    }

    /// <summary>The same trial again from its countdown: the result's Retry, the crash offer's, and the pause's.</summary>
    public void Retry() => _exits.Again();

    private void Retry(object? sender, EventArgs e) => Retry();

    private void Revive(object? sender, EventArgs e)
    {
        _ui.HideUI(UIType.TrialCrashPanel);
        _player.SetRevice();
        _run.Resume();
        ShowHud();
    }

    /// <summary>Declining the offer ends the run without a time: nothing is stored, the result says so.</summary>
    private void GiveUp(object? sender, EventArgs e)
    {
        _ui.HideUI(UIType.TrialCrashPanel);
        _ui.HideUI(UIType.InGamePanel);
        ShowResult()?.ShowDidNotFinish(_run.Best?.Best);
    }

    private void ShowHud()
    {
        var hud = _ui.ShowUI(UIType.TimeTrialHud) as TimeTrialHud;
        hud?.RegisterReference(_run);
        hud?.Initialize();
    }

    private TimeTrialResultPanel? ShowResult()
    {
        _result = _ui.ShowUI(UIType.TimeTrialResult) as TimeTrialResultPanel;
        if (_result == null) return null;
        Unsubscribe(_result);
        _result.OnRetry += Retry;
        _result.OnShowRecords += ShowRecords;
        _result.OnBack += Back;
        return _result;
    }

    /// <summary>The records page takes the result's place on screen; its back brings the result again.</summary>
    private void ShowRecords(object? sender, EventArgs e)
    {
        _ui.HideUI(UIType.TimeTrialResult);
        var records = _ui.ShowUI(UIType.RecordsPanel) as RecordsPanel;
        records?.Initialize(_run.Scenery, EngineWorld.Current.Get<TimeTrialStore>().Get(_run.Scenery), () =>
        {
            _ui.HideUI(UIType.RecordsPanel);
            _ui.ShowUI(UIType.TimeTrialResult);
        });
    }

    private void Back(object? sender, EventArgs e) => _exits.ToMenu(showLoading: true);

    /// <summary>The level is being left: the trial's panels go with it.</summary>
    public void Leave()
    {
        if (_crash != null) Unsubscribe(_crash);
        if (_result != null) Unsubscribe(_result);
        _ui.HideUI(UIType.TimeTrialHud);
        _ui.HideUI(UIType.TrialCrashPanel);
        _ui.HideUI(UIType.RecordsPanel);
        _ui.HideUI(UIType.TimeTrialResult);
    }

    private void Unsubscribe(TrialCrashPanel crash)
    {
        crash.OnRevive -= Revive;
        crash.OnRetry -= Retry;
        crash.OnGiveUp -= GiveUp;
    }

    private void Unsubscribe(TimeTrialResultPanel result)
    {
        result.OnRetry -= Retry;
        result.OnShowRecords -= ShowRecords;
        result.OnBack -= Back;
    }
}
