using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// A duel's rules: the second player says ready, then both riders race the scenery's time-trial track on one screen.
/// A rider who falls is put back on the slide a moment later where a time trial revives, with its clock running on.
/// When both are in the pool the result shows both times, the winner and each seat's best; nothing is paid.
/// The race stage reports the first rider's fall and finish; the second rider's are heard here. Every subscription
/// made here goes in <see cref="Leave"/>.
/// </summary>
public sealed class DuelFlow : IRaceRules
{
    /// <summary>How long a fallen rider waits before it is back on the slide.</summary>
    public const float ReviveSeconds = 1f;

    private readonly IUIManager _ui;
    private readonly DuelSetup _duel;
    private IRaceExits _exits = null!;
    private DuelReadyPanel? _readyPanel;
    private DuelResultPanel? _result;
    private bool _ready;

    public DuelFlow(IUIManager ui, DuelSetup duel)
    {
        _ui = ui;
        _duel = duel;
    }

    /// <summary>The duel on the scenery's one trial track, drawn from a source of its own as a time trial is.</summary>
    public static DuelFlow SetUp(IUIManager ui, BackGroundInfo scenery, int sceneryIndex, ISkinManager skins)
    {
        var random = new RandomSource(TimeTrialRun.SeedFor(sceneryIndex));
        EngineWorld.Current.LendRandom(random);
        return new DuelFlow(ui, new DuelSetup(scenery, sceneryIndex, skins, GameManager.Instance, random));
    }

    public RaceSetup Race => _duel.Race;
    public DuelSetup Duel => _duel;
    public bool HasRivals => false;
    public bool CanRestart => true;
    public bool ReadyToStart => _ready;
    public DesktopInput[] Steering => new[] { _duel.First.Input, _duel.Second.Input };
    public bool FinishEndsRace => false;

    public void Begin(IRaceExits exits)
    {
        _exits = exits;
        var second = _duel.Second.Player;
        second.OnDie += SecondFell;
        second.OnDieAgain += SecondFell;
        second.OnEnterWater += SecondIn;
        _readyPanel = _ui.ShowUI(UIType.DuelReadyPanel) as DuelReadyPanel;
        if (_readyPanel == null)
            _ready = true;
        else
        {
            _readyPanel.OnReady += Ready;
            _readyPanel.OnBack += Back;
        }
    }

    private void Ready(object? sender, EventArgs e)
    {
        UnsubscribeReady();
        _ui.HideUI(UIType.DuelReadyPanel);
        _ready = true;
    }

    /// <summary>The start signal (the first rider is already off): the second leaves, both stopwatches run.</summary>
    public void Start()
    {
        _duel.Go();
        // the race HUD's bar would be the first rider's alone
        (_ui.GetUI(UIType.InGamePanel) as IInGamePanel)?.ShowProgress(false);
        var hud = _ui.ShowUI(UIType.DuelHud) as DuelHud;
        hud?.RegisterReference(_duel.Run);
        hud?.Initialize();
    }

    public void OnFall() => ReviveLater(_duel.First);

    public void OnFallAgain() => ReviveLater(_duel.First);

    public void OnFinish() => RiderIn(_duel.First);

    public void Restart() => _exits.Again();

    private void SecondFell(object? sender, EventArgs e) => ReviveLater(_duel.Second);

    private void SecondIn(object? sender, EventArgs e) => RiderIn(_duel.Second);

    private void ReviveLater(DuelRider rider) => GameManager.Instance.StartRoutine(Revive(rider));

    private IEnumerator<Wait> Revive(DuelRider rider)
    {
        yield return Wait.Seconds(ReviveSeconds);
        // The pause's quit may have left the duel meanwhile.
        var player = rider.Player;
        if (_exits.Racing && player.IsAlive() && player.StateMachine!.GetCurrentState() is DieState)
            player.SetRevice();
    }

    /// <summary>A rider reached the pool; once both are in, the racing is over and the result shows.</summary>
    private void RiderIn(DuelRider rider)
    {
        _duel.Run.Finish(rider);
        var first = _duel.First.Clock;
        var second = _duel.Second.Clock;
        if (!first.Finished || !second.Finished) return;
        _exits.RacingOver();
        _ui.HideUI(UIType.DuelHud);
        int scenery = _duel.Run.Scenery;
        var firstBest = Best(scenery, SteeringSeat.First, first.Elapsed);
        var secondBest = Best(scenery, SteeringSeat.Second, second.Elapsed);
        _result = _ui.ShowUI(UIType.DuelResult) as DuelResultPanel;
        if (_result == null) return;
        _result.OnRetry -= Retry;
        _result.OnBack -= Back;
        _result.OnRetry += Retry;
        _result.OnBack += Back;
        _result.Initialize(first.Elapsed, second.Elapsed, firstBest, secondBest);
    }

    private static (float? Best, bool New) Best(int scenery, SteeringSeat seat, float time)
    {
        bool isNew = DuelBests.Offer(scenery, seat, time);
        return (DuelBests.Get(scenery, seat), isNew);
    }

    private void UnsubscribeReady()
    {
        if (_readyPanel == null) return;
        _readyPanel.OnReady -= Ready;
        _readyPanel.OnBack -= Back;
    }

    private void Retry(object? sender, EventArgs e) => _exits.Again();

    private void Back(object? sender, EventArgs e) => _exits.ToMenu(showLoading: true);

    public void Leave()
    {
        var second = _duel.Second.Player;
        if (second.IsAlive())
        {
            second.OnDie -= SecondFell;
            second.OnDieAgain -= SecondFell;
            second.OnEnterWater -= SecondIn;
        }
        UnsubscribeReady();
        if (_result != null)
        {
            _result.OnRetry -= Retry;
            _result.OnBack -= Back;
        }
        _ui.HideUI(UIType.DuelReadyPanel);
        _ui.HideUI(UIType.DuelHud);
        _ui.HideUI(UIType.DuelResult);
    }
}
