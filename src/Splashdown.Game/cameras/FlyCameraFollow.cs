using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Keeps the fly camera behind and above the glider, turned with the racer's heading only, so the horizon stays level
/// however the racer pitches, and the next piece and the landing lie ahead in view. A flight starts from the view
/// the track camera showed and eases into place; the pose is kept relative to the racer, so easing never lags it.
/// The view eases by its yaw and pitch angles, never by blending whole rotations: a blend between two level views
/// looking down at different headings is itself tilted, and a glider swung hard would tip the horizon.
/// </summary>
public sealed class FlyCameraFollow : Component, ICameraContribution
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
    private float _yaw;
    private float _pitch;
    private float _heading;
    private bool _placed;

    /// <summary>
    /// The world pose last shown. The camera hangs under the racer, so a racer set down on the slide carries the
    /// camera's transform with it before the next placement; the view handed on at a landing is this one.
    /// </summary>
    public Vector3 ShownPosition { get; private set; }
    public Quaternion ShownRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Starts the flight's view at <paramref name="from"/> (the view seen until now), with its roll left out.</summary>
    public void BeginFrom(Transform from)
    {
        if (target == null)
            return;
        _heading = HeadingOf(target.Forward, _heading);
        _relativePosition = from.Position - target.Position;
        var euler = Rotations.ToEulerDegrees(from.Rotation);
        _pitch = Signed(euler.X);
        _yaw = euler.Y;
        _placed = true;
        ShownPosition = from.Position;
        ShownRotation = View();
    }

    protected override void OnEnabled() => _placed = false;

    public void Contribute(ref CameraPose pose)
    {
        if (target == null)
            return;
        _heading = HeadingOf(target.Forward, _heading);
        var wantedPosition = Vector3.Transform(offset, Rotations.FromEulerDegrees(0f, _heading, 0f));
        if (!_placed)
        {
            _relativePosition = wantedPosition;
            _yaw = _heading;
            _pitch = pitch;
            _placed = true;
        }
        else
        {
            float k = smoothTime > 0f ? 1f - MathF.Exp(-Time.DeltaTime / smoothTime) : 1f;
            _relativePosition = Vector3.Lerp(_relativePosition, wantedPosition, k);
            _yaw += Signed(_heading - _yaw) * k;
            _pitch += (pitch - _pitch) * k;
        }
        ShownPosition = target.Position + _relativePosition;
        ShownRotation = View();
        pose = pose with { Position = ShownPosition, Rotation = ShownRotation };
    }

    private Quaternion View() => Rotations.FromEulerDegrees(_pitch, _yaw, 0f);

    /// <summary>The yaw in degrees of a forward direction; straight up or down keeps the last heading.</summary>
    private static float HeadingOf(Vector3 forward, float last)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() < 1e-6f ? last : Rotations.ToEulerDegrees(Rotations.LookRotation(flat, Vector3.UnitY)).Y;
    }

    /// <summary>An angle in degrees brought into (−180, 180].</summary>
    private static float Signed(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees <= -180f ? degrees + 360f : degrees;
    }
}
