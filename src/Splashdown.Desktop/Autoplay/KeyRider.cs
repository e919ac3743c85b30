using Splashdown.Engine.InputSystem;
using Splashdown.Game;

namespace Splashdown.Desktop.Autoplay;

/// <summary>
/// Steers a duel's second rider the way a person on the arrow keys would: holds the key back towards the middle once
/// the rider has drifted up a wall, and lets go when it is back near the middle.
/// </summary>
internal sealed class KeyRider
{
    public const float DriftToCorrect = 0.3f;
    public const float CloseEnough = 0.08f;

    private Key _held = Key.None;

    /// <summary>Adds this frame's held arrow to <paramref name="state"/>; nothing while the rider is off the slide.</summary>
    public void Steer(PlayerController? rider, ref InputState state)
    {
        if (rider == null || rider.StateMachine?.GetCurrentState() is not TrackState)
            _held = Key.None;
        else
        {
            float side = RiderView.SideOf(rider);
            if (_held == Key.None && MathF.Abs(side) > DriftToCorrect) _held = side > 0f ? Key.Left : Key.Right;
            else if (MathF.Abs(side) < CloseEnough || (_held == Key.Left && side < 0f) || (_held == Key.Right && side > 0f)) _held = Key.None;
        }
        bool wasHeld = state.IsKeyHeld(Key.Left) || state.IsKeyHeld(Key.Right);
        state.SetKey(Key.Left, _held == Key.Left, _held == Key.Left && !wasHeld);
        state.SetKey(Key.Right, _held == Key.Right, _held == Key.Right && !wasHeld);
    }
}
