using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// Before a duel's countdown: the second player says ready on their own device (an arrow key, their pad's A or D-pad),
/// as the menus stay the first player's. Its back button (Esc) takes the first player back to the menu.
/// </summary>
public sealed class DuelReadyPanel : UIBase
{
    public const string PromptText = "玩家2：按 ← / → 或手柄2的A键准备";

    public Button? backButton;

    public event EventHandler? OnReady;
    public event EventHandler? OnBack;

    protected override void OnCreate() => backButton?.OnClick.AddListener(() => OnBack?.Invoke(this, EventArgs.Empty));

    protected override void OnUpdate()
    {
        if (KeySteering.SecondSeatPressed()) OnReady?.Invoke(this, EventArgs.Empty);
    }
}
