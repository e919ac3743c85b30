using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game;

/// <summary>Settlement stage.</summary>
public sealed class SettlementState : GameStageBase
{
    public SettlementState(GameStageManager go) : base(go) { }

    public override void Enter(object? data)
    {
        Log.Info("进入【结算界面】");
    }

    public override void Exit(object? data)
    {
        Log.Info("退出【结算界面】");
    }
}
