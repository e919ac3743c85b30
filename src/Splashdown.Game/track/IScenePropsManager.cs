using Splashdown.Engine.Splines;

namespace Splashdown.Game;

/// <summary>Fills the assembled track with props.</summary>
public interface IScenePropsManager : IRegisterReference<List<Spline>>, IInitializable
{
}
