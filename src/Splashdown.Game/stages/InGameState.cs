using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game;

/// <summary>Race stage.</summary>
public sealed class InGameState : GameStageBase
{
    public InGameState(GameStageManager go) : base(go) { }

    public override void Enter(object? data)
    {
        Log.Info("进入【游戏中模式】");
    }

    public override void Exit(object? data)
    {
        Log.Info("退出【游戏中模式】");
    }
}
