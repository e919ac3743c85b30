namespace Splashdown.Game;

/// <summary>An opponent's steering, written by its own sideways-move routine and read like the player's drag.</summary>
public sealed class EnemyInput : IInput
{
    private bool _clickDown;
    private bool _onClikc;
    private float _moveX;

    public bool ClickDown() => _clickDown;
    public bool OnClick() => _onClikc;
    public float GetXMovement() => _moveX;

    public void SetClickDown(bool value) => _clickDown = value;
    public void SetOnClick(bool value) => _onClikc = value;
    public void SetXMovement(float value) => _moveX = value;
}
