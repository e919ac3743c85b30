using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The settings panel's row on who steers with what in a duel, and how many pads are plugged in now (the first pad
/// is the first player's, the second the second's).
/// </summary>
public sealed class DuelControls : Component
{
    public const string SeatsText = "玩家1：鼠标、A/D、手柄1\n玩家2：←/→、手柄2";
    public const string PadsFormat = "{0} 个手柄";

    public Label? padsText;
    private int _shownPads = -1;

    protected override void OnUpdate()
    {
        int pads = Input.PadsConnected;
        if (pads == _shownPads || padsText == null) return;
        _shownPads = pads;
        padsText.SetFormat(PadsFormat, pads);
    }
}
