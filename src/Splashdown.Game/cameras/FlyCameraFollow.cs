using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Keeps the fly camera behind and above the glider, turned with the racer's heading only, so the horizon stays level
/// however the racer pitches, and the next piece and the landing lie ahead in view. A flight starts from the view
/// the track camera showed and eases into place; the pose is kept relative to the racer, so easing never lags it.
/// </summary>
[UpdateOrder(UpdateOrders.Cameras)]
public sealed class FlyCameraFollow : Component
{
    /// <summary>The racer followed.</summary>
    public Transform? target;
    /// <summary>Where the camera sits in the racer's heading frame: up and behind.</summary>
    public Vector3 offset = new(0f, 6f, 12f);
    /// <summary>Degrees the camera looks down from level.</summary>
    public float pitch = 20f;
    /// <summary>Seconds in which the camera closes about two thirds of the way to its place.</summary>
    public float smoothTime = 0.3f;

    private Vector3 _relativePosition;
    private Quaternion _rotation = Quaternion.Identity;
    private Quaternion _heading = Quaternion.Identity;
    private bool _placed;

    /// <summary>
    /// The world pose last shown. The camera hangs under the racer, so a racer set down on the slide carries the
    /// camera's transform with it before the next placement; the view handed on at a landing is this one.
    /// </summary>
    public Vector3 ShownPosition { get; private set; }
    public Quaternion ShownRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Starts the flight's view at <paramref name="from"/> (the view seen until now).</summary>
    public void BeginFrom(Transform from)
    {
        if (target == null)
            return;
        _heading = HeadingOf(target.Forward, _heading);
        _relativePosition = from.Position - target.Position;
        _rotation = from.Rotation;
        _placed = true;
        Show(from.Position, from.Rotation);
    }

    protected override void OnEnabled() => _placed = false;

    protected override void OnLateUpdate()
    {
        if (target == null)
            return;
        _heading = HeadingOf(target.Forward, _heading);
        var wantedPosition = Vector3.Transform(offset, _heading);
        var wantedRotation = _heading * Rotations.FromEulerDegrees(pitch, 0f, 0f);
        if (!_placed)
        {
            _relativePosition = wantedPosition;
            _rotation = wantedRotation;
            _placed = true;
        }
        else
        {
            float k = smoothTime > 0f ? 1f - MathF.Exp(-Time.DeltaTime / smoothTime) : 1f;
            _relativePosition = Vector3.Lerp(_relativePosition, wantedPosition, k);
            _rotation = Quaternion.Normalize(Quaternion.Slerp(_rotation, wantedRotation, k));
        }
        Show(target.Position + _relativePosition, _rotation);
    }

    private void Show(Vector3 position, Quaternion rotation)
    {
        ShownPosition = position;
        ShownRotation = rotation;
        Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>The yaw of a forward direction; straight up or down keeps the last heading.</summary>
    private static Quaternion HeadingOf(Vector3 forward, Quaternion last)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() < 1e-6f ? last : Rotations.LookRotation(flat, Vector3.UnitY);
    }
}
