using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>Makes the opponents of a race and hands out their followers for the race progress.</summary>
public interface IEnemyManager : IRegisterReference<Spline, ISkinManager>, IInitializable
{
    void CreataMultipleEnemy(int num);
    EnemyController CreateEnemy();
    void ReturnEnemy(EnemyController enemyController);
    List<SplineFollower> GetAllEnemyFollow();
    void FillAllEnemyFollow(List<SplineFollower> followers);
}
