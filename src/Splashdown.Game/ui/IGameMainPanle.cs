namespace Splashdown.Game;

public interface IGameMainPanle : IRegisterReference<ISkinManager>
{
}
