/*
 * Gives access to a level's spline once Initialize has run.
 */
using Splashdown.Engine.Splines;

namespace Splashdown.Game;

public interface IMapManager : IInitializable
{
    /// <summary>
    /// Null when Initialize found no spline.
    /// </summary>
    Spline? GetSplineComputer();
}
