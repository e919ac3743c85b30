using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>An opponent as its manager sets it up: put on a spline, dressed, and asked for its follower.</summary>
public interface IEnemyController : IRegisterReference<Spline>, IInitializable<EnemyInfo>
{
    SplineFollower GetEnemySplineFollow();
}
