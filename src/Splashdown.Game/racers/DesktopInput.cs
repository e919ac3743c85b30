using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;

namespace Splashdown.Game;

/// <summary>
/// The player's steering from the primary pointer: the horizontal drag since the press began, scaled to slide units.
/// A press already held when this component started counts only after it has been released.
/// </summary>
[UpdateOrder(UpdateOrders.Input)]
public sealed class DesktopInput : Component, IInput
{
    /// <summary>Slide units per screen pixel of horizontal drag.</summary>
    public float _inputFactor;
    private bool isOnMouseDown;
    private Vector2 initialMousePosition;
    private float currentXMovement;

    public bool ClickDown() => Input.PrimaryPressed;

    public bool OnClick() => Input.PrimaryHeld;

    public float GetXMovement() => currentXMovement;

    public bool HasInput() => Input.PrimaryHeld;

    protected override void OnUpdate()
    {
        if (Input.PrimaryPressed)
        {
            isOnMouseDown = true;
            initialMousePosition = Input.PointerPosition;
            currentXMovement = 0f;
        }
        else if (Input.PrimaryHeld && isOnMouseDown)
        {
            currentXMovement = (Input.PointerPosition.X - initialMousePosition.X) * _inputFactor;
        }
        else
        {
            isOnMouseDown = false;
            currentXMovement = 0f;
        }
    }
}
