using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>What the opponent director (and the player's bumps) may do with an opponent.</summary>
public interface IAIEnemyController
{
    Spline? GetSplineConputer();
    void SetSplineDistance(float distance);
    double GetSplinePrecent();
    /// <summary>Back on the track, sliding on the centre line, at <paramref name="precent"/> of its current spline.</summary>
    void SetResetByPrecent(double precent);
    void SetBaseSpeed(float speed);
    /// <summary>The speed the opponent had when it was set up, whatever speed it has been given since.</summary>
    float GetBaseSpeed();
    void HandleHorizontalMove();
    void SetHightSpeed(float timemax);
    void SetLowSpeed(float timemax);
    void ShortHorizatontalMove(bool isRight);
}
