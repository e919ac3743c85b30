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
/// bonus, and every opponent may start a sideways drift. A racer is put exactly there when that stretch is clear of
/// fountains that would throw it off, otherwise at the nearest clear spot further on, and never level with or ahead
/// of the player. It runs with the input, as a drift's press is the opponents' input and they read it later in the
/// same frame.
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
    /// <summary>The steps in which a placement looks further on for a clear spot.</summary>
    public const float PlacementStep = 1f;
    /// <summary>A placed racer stays at least this far behind the player.</summary>
    public const float BehindPlayer = 2f;
    private const float FountainReach = 4.5f;

    private readonly List<Collider> _overlaps = new(16);
    private LayerMask _propsMask;

    public void RegisterReference(SplineFollower splineFollower) => _player = splineFollower;

    public void Initialize()
    {
        aIControllers = new List<IAIEnemyController>();
        _propsMask = Layers.GetMask(FieldCommand.LAYER_PROPS);
    }

    /// <summary>After each placement: the racer, the percent its rule asked for and the percent it was put at.</summary>
    public event Action<IAIEnemyController, double, double>? OnPlaced;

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
            if (playerSpline == null)
                aIController.SetResetByPrecent(0);
            else
                Place(aIController, playerSpline, 0, play.Percent);
        }

        double e = aIController.GetSplinePrecent();
        double p = play.Percent;
        if (e < p && playerSpline != null)
        {
            double behind = playerSpline.CalculateLength(Math.Clamp(e, 0, 1), Math.Clamp(p, 0, 1));
            if (behind >= maxLoseDistance)
            {
                Place(aIController, playerSpline, playerSpline.Travel(p, -maxLoseDistance), p);
                aIController.SetBaseSpeed(aIController.GetBaseSpeed() + GameRandom.Range(0, 10));
                Log.Info("一个敌人重置了跟随");
            }
        }

        aIController.HandleHorizontalMove();
    }
    private void Place(IAIEnemyController racer, Spline spline, double asked, double playerPercent)
    {
        double placed = FreePlace(spline, asked, playerPercent);
        racer.SetResetByPrecent(placed);
        OnPlaced?.Invoke(racer, asked, placed);
    }

    /// <summary>
    /// Where to put a racer the rules ask to put at <paramref name="percent"/>: there when the slide ahead of it is
    /// clear of fountains, else the nearest clear spot further on that stays behind the player; with none, the asked
    /// spot itself.
    /// </summary>
    public double FreePlace(Spline spline, double percent, double playerPercent)
    {
        double from = spline.DistanceAt(percent);
        double last = spline.DistanceAt(playerPercent) - BehindPlayer;
        for (double at = from; at <= last; at += PlacementStep)
        {
            double spot = spline.PercentAt(at);
            if (!FountainAhead(spline, spot))
                return spot;
        }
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
