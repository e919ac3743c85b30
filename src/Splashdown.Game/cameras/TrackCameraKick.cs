using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Makes speed felt on the track camera: a boost (a speed pad, or bumping a rider ahead) widens the view for a
/// moment with streaks rushing past, and a slow-down (a roadblock, or bumping into a rider) gives the view a short jolt. It watches the followed
/// racer's track state; a field of view or turn set by someone else since the last frame becomes the one it works from.
/// </summary>
public sealed class TrackCameraKick : Component
{
    public Camera? camera;
    public TrackCameraFollow? follow;
    /// <summary>Streaks rushing past the lens while the view is widened.</summary>
    public ParticleEffect? speedLines;
    public float liftDegrees = 9f;
    public float liftSeconds = 0.6f;
    public float joltDegrees = 2.2f;
    public float joltSeconds = 0.35f;

    private float _baseFieldOfView;
    private float _setFieldOfView = float.NaN;
    private Quaternion _baseRotation;
    private Quaternion _setRotation;
    private bool _captured;
    private SplineFollower? _watched;
    private TrackState? _track;
    private bool _wasHigh, _wasLow;
    private float _lift, _liftLeft, _joltLeft;

    public float Lift => _lift;
    public bool Jolting => _joltLeft > 0f;

    protected override void OnLateUpdate()
    {
        if (camera == null)
            return;
        var self = camera.Transform;
        if (!_captured || camera.FieldOfView != _setFieldOfView)
            _baseFieldOfView = camera.FieldOfView;
        if (!_captured || self.LocalRotation != _setRotation)
            _baseRotation = self.LocalRotation;
        _captured = true;

        var track = WatchedTrackState();
        bool high = track is { IsHighSpeed: true };
        bool low = track is { IsLowSpeed: true };
        if (high && !_wasHigh)
        {
            _liftLeft = liftSeconds;
            speedLines?.Play();
        }
        if (low && !_wasLow)
            _joltLeft = joltSeconds;
        (_wasHigh, _wasLow) = (high, low);

        float dt = Time.DeltaTime;
        _liftLeft = MathF.Max(0f, _liftLeft - dt);
        if (_liftLeft <= 0f && speedLines is { IsEmitting: true })
            speedLines.Stop();
        float wanted = _liftLeft > 0f ? liftDegrees : 0f;
        _lift += (wanted - _lift) * Math.Clamp(10f * dt, 0f, 1f);

        var rotation = _baseRotation;
        if (_joltLeft > 0f)
        {
            _joltLeft = MathF.Max(0f, _joltLeft - dt);
            float strength = _joltLeft / joltSeconds * joltDegrees * Rotations.Deg2Rad;
            float phase = (joltSeconds - _joltLeft) * 40f;
            rotation = _baseRotation * Quaternion.CreateFromYawPitchRoll(0f, MathF.Sin(phase) * strength, MathF.Cos(phase * 1.3f) * strength * 0.6f);
        }
        self.LocalRotation = rotation;
        camera.FieldOfView = _baseFieldOfView + _lift;
        _setRotation = self.LocalRotation;
        _setFieldOfView = camera.FieldOfView;
    }

    private TrackState? WatchedTrackState()
    {
        var target = follow?.Target;
        if (!ReferenceEquals(target, _watched) || _track == null)
        {
            _watched = target;
            _track = target?.GetComponent<HumanController>()?.StateMachine?.GetState<TrackState>();
        }
        return _track;
    }
}
