using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>The assembled track as splines, in racing order.</summary>
public interface IPathManager : IInitializable
{
    Spline? StartSplineComputer();
    List<Spline> GetAllSplineComputer();
}
