using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>
/// The player's steering from the primary pointer: the horizontal drag since the press began, scaled to slide units.
/// A press already held when this component started counts only after it has been released.
/// With the pointer up, held steering keys, the pad's D-pad or its stick drag instead (<see cref="KeySteering"/>),
/// seen by the racer as a press of their own; the pointer wins whenever it is held.
/// </summary>
[UpdateOrder(UpdateOrders.Input)]
public sealed class DesktopInput : Component, IInput
{
    /// <summary>Slide units per screen pixel of horizontal drag.</summary>
    public float _inputFactor;
    private bool isOnMouseDown;
    private Vector2 initialMousePosition;
    private float currentXMovement;
    private readonly KeySteering _keySteering = new();
    private long _keySteeringFrame = -1;

    /// <summary>Asked by the racer every frame it listens, which is also when the arrow keys steer rather than move the menu focus.</summary>
    public bool ClickDown()
    {
        EngineWorld.Current.Get<FocusNavigator>().HoldForSteering();
        return Input.PrimaryPressed || Keys.Began;
    }

    public bool OnClick() => Input.PrimaryHeld || Keys.Active;

    public float GetXMovement() => Keys.Active ? Keys.DragPixels * _inputFactor : currentXMovement;

    public bool HasInput() => Input.PrimaryHeld || Keys.Active;

    /// <summary>The key drag, stepped once per frame by whichever reader comes first, so every reader sees the same frame.</summary>
    private KeySteering Keys
    {
        get
        {
            var world = EngineWorld.Current;
            if (world.FrameCount != _keySteeringFrame)
            {
                _keySteeringFrame = world.FrameCount;
                _keySteering.Step(Input.PrimaryHeld ? 0f : KeySteering.ReadAxis(), world.Clock.DeltaTime);
            }
            return _keySteering;
        }
    }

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
