using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Ten times a second while the race runs: opponents on another piece than the player are put at the start of the
/// player's piece, opponents trailing the player by 50 or more are pulled up to 50 behind with a small speed
/// bonus, and every opponent may start a sideways drift. It runs with the input, as a drift's press is the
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

    public void RegisterReference(SplineFollower splineFollower) => _player = splineFollower;

    public void Initialize() => aIControllers = new List<IAIEnemyController>();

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
            aIController.SetResetByPrecent(0);
        }

        double e = aIController.GetSplinePrecent();
        double p = play.Percent;
        if (e < p && playerSpline != null)
        {
            double behind = playerSpline.CalculateLength(Math.Clamp(e, 0, 1), Math.Clamp(p, 0, 1));
            if (behind >= maxLoseDistance)
            {
                aIController.SetResetByPrecent(playerSpline.Travel(p, -maxLoseDistance));
                aIController.SetBaseSpeed(aIController.GetBaseSpeed() + GameRandom.Range(0, 10));
                Log.Info("一个敌人重置了跟随");
            }
        }

        aIController.HandleHorizontalMove();
    }
}
