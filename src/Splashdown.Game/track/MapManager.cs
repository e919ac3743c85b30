using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>Finds the spline of a scene that has just one.</summary>
public sealed class MapManager : Component, IMapManager
{
    public Spline? splineComputer;

    public void Initialize()
    {
        splineComputer = SceneManager.FindFirst<Spline>();
        if (splineComputer == null)
            Log.Error("未找到地图的样条线");
    }

    public Spline? GetSplineComputer() => splineComputer;
}
