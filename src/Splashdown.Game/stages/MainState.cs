using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game;

/// <summary>Main menu stage.</summary>
public sealed class MainState : GameStageBase
{
    public MainState(GameStageManager go) : base(go) { }

    public override void Enter(object? data)
    {
        Log.Info("进入【主要游戏阶段】");
    }

    public override void Exit(object? data)
    {
        Log.Info("退出【主要游戏阶段】");
    }
}
