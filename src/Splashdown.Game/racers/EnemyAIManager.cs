using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Ten times a second while the race runs: opponents on another piece than the player are put at the start of the
/// player's piece, opponents trailing the player by 50 or more are pulled up to 50 behind with a small speed
/// bonus, and every opponent may start a sideways drift. A racer is only ever put on free slide, clear of fountains
/// that would throw it off, and one put back twice within two seconds goes further along. It runs with the input, as a drift's press is the
/// opponents' input and they read it later in the same frame.
/// </summary>
[UpdateOrder(UpdateOrders.Input)]
public sealed class EnemyAIManager : Component, IEnemyAIManager
{
    private SplineFollower? _player;
    public List<IAIEnemyController> aIControllers = new();
    private bool _isWork;
    private float _controllerInterval = 0.1f;
    private float _timer;
    public float maxLoseDistance = 50f;

    /// <summary>Slide ahead of a placed racer that must be free of fountains.</summary>
    public const float ClearAhead = 12f;
    /// <summary>How far a placement moves on when a fountain is in the way, and how many moves it may take.</summary>
    public const float PlacementStep = 6f;
    public const int PlacementTries = 10;
    /// <summary>A racer put back again within this many seconds (in a later tick) is caught in a loop and goes further along.</summary>
    public const float LoopSeconds = 2f;
    public const float LoopSkip = 30f;
    private const float FountainReach = 4.5f;

    // Sized for a race's opponents, so the first placements allocate nothing mid-race.
    private readonly Dictionary<IAIEnemyController, double> _lastPlaced = new(16);
    private readonly List<Collider> _overlaps = new(16);
    private LayerMask _propsMask;

    public void RegisterReference(SplineFollower splineFollower) => _player = splineFollower;

    public void Initialize()
    {
        aIControllers = new List<IAIEnemyController>();
        _propsMask = Layers.GetMask(FieldCommand.LAYER_PROPS);
    }

    public void RegisterEnemy(IAIEnemyController aIController) => aIControllers.Add(aIController);

    public void RegisterMultipleEnemy(List<EnemyController> enemies)
    {
        for (int i = 0; i < enemies.Count; i++)
            RegisterEnemy(enemies[i]);
    }

    public void SetWork() => _isWork = true;

    public void SetStop() => _isWork = false;

    public bool CheckGameStart() => _isWork;

    public bool CheckInterval()
    {
        float now = Time.TimeSinceStart;
        if (now - _timer <= _controllerInterval)
            return false;
        _timer = now;
        return true;
    }

    protected override void OnUpdate()
    {
        if (!_isWork || !CheckInterval() || _player == null)
            return;
        for (int i = 0; i < aIControllers.Count; i++)
            HandleEnemy(aIControllers[i], _player);
    }

    public void HandleEnemy(IAIEnemyController aIController, SplineFollower play)
    {
        var playerSpline = play.Spline;
        if (!ReferenceEquals(aIController.GetSplineConputer(), playerSpline))
        {
            if (aIController is HumanController racer)
                racer.ChangeSplineConputer(playerSpline);
            aIController.SetResetByPrecent(playerSpline == null ? 0 : FreePlace(aIController, playerSpline, 0));
        }

        double e = aIController.GetSplinePrecent();
        double p = play.Percent;
        if (e < p && playerSpline != null)
        {
            double behind = playerSpline.CalculateLength(Math.Clamp(e, 0, 1), Math.Clamp(p, 0, 1));
            if (behind >= maxLoseDistance)
            {
                aIController.SetResetByPrecent(FreePlace(aIController, playerSpline, playerSpline.Travel(p, -maxLoseDistance)));
                aIController.SetBaseSpeed(aIController.GetBaseSpeed() + GameRandom.Range(0, 10));
                Log.Info("一个敌人重置了跟随");
            }
        }

        aIController.HandleHorizontalMove();
    }
    /// <summary>The percent at which to put a racer back: <paramref name="percent"/>, moved on past any fountain and past a loop.</summary>
    public double FreePlace(IAIEnemyController racer, Spline spline, double percent)
    {
        double now = Time.TimeSinceStartPrecise;
        if (_lastPlaced.TryGetValue(racer, out double last) && last < now && now - last < LoopSeconds)
            percent = spline.Travel(percent, LoopSkip);
        _lastPlaced[racer] = now;
        for (int i = 0; i < PlacementTries && FountainAhead(spline, percent); i++)
            percent = spline.Travel(percent, PlacementStep);
        return percent;
    }

    private bool FountainAhead(Spline spline, double percent)
    {
        for (float along = 0f; along <= ClearAhead; along += 2f)
        {
            var point = spline.EvaluatePosition(spline.Travel(percent, along));
            int count = Physics.OverlapSphere(point, FountainReach, _overlaps, _propsMask);
            for (int i = 0; i < count; i++)
                if (_overlaps[i].GetComponent<PenQuan>() != null)
                    return true;
        }
        return false;
    }
}
