using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>The director that keeps the opponents in the player's company.</summary>
public interface IEnemyAIManager : IRegisterReference<SplineFollower>, IInitializable
{
    void RegisterEnemy(IAIEnemyController aIController);
    void SetWork();
    void SetStop();
}
