using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game;

/// <summary>Level loading stage.</summary>
public sealed class LoadGameState : GameStageBase
{
    public LoadGameState(GameStageManager go) : base(go) { }

    public override void Enter(object? data)
    {
        Log.Info("进入【加载游戏阶段】");
    }

    public override void Exit(object? data)
    {
        Log.Info("退出【加载游戏阶段】");
    }
}
