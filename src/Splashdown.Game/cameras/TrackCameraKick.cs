using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Makes speed felt on the track camera: a boost (a speed pad, or bumping a rider ahead) widens the view for a
/// moment with streaks rushing past, and a slow-down (a roadblock, or bumping into a rider) gives the view a short
/// jolt. It watches the followed racer's track state and adds to the pose its rig hands it.
/// </summary>
public sealed class TrackCameraKick : Component, ICameraContribution
{
    public TrackCameraFollow? follow;
    /// <summary>Streaks rushing past the lens while the view is widened.</summary>
    public ParticleEffect? speedLines;
    public float liftDegrees = 9f;
    public float liftSeconds = 0.6f;
    public float joltDegrees = 2.2f;
    public float joltSeconds = 0.35f;

    private SplineFollower? _watched;
    private TrackState? _track;
    private bool _wasHigh, _wasLow;
    private float _lift;
    private float _joltElapsed;
    private readonly TimedRun _widening;
    private readonly TimedRun _jolt;

    public TrackCameraKick()
    {
        _widening = new TimedRun(() => liftSeconds, static _ => { }, static () => { });
        _jolt = new TimedRun(() => joltSeconds, elapsed => _joltElapsed = elapsed, () => _joltElapsed = joltSeconds);
    }

    public float Lift => _lift;
    public bool Jolting => _jolt.Handle.IsRunning && _joltElapsed < joltSeconds;

    public void Contribute(ref CameraPose pose)
    {
        var track = WatchedTrackState();
        bool high = track is { IsHighSpeed: true };
        bool low = track is { IsLowSpeed: true };
        if (high && !_wasHigh)
        {
            _widening.Start(this);
            speedLines?.Play();
        }
        if (low && !_wasLow)
        {
            _joltElapsed = 0f;
            _jolt.Start(this);
        }
        (_wasHigh, _wasLow) = (high, low);

        bool widening = _widening.Handle.IsRunning && _widening.Elapsed < liftSeconds;
        if (!widening)
            EndWidening();
        float wanted = widening ? liftDegrees : 0f;
        _lift += (wanted - _lift) * Math.Clamp(10f * Time.DeltaTime, 0f, 1f);

        var rotation = pose.Rotation;
        if (Jolting)
        {
            float left = joltSeconds - _joltElapsed;
            float strength = left / joltSeconds * joltDegrees * Rotations.Deg2Rad;
            float phase = _joltElapsed * 40f;
            rotation *= Quaternion.CreateFromYawPitchRoll(0f, MathF.Sin(phase) * strength, MathF.Cos(phase * 1.3f) * strength * 0.6f);
        }
        pose = pose with { Rotation = rotation, FieldOfView = pose.FieldOfView + _lift };
    }

    // Switched off (a flight): the routines stop, so the view starts afresh when the camera is back.
    protected override void OnDisabled()
    {
        EndWidening();
        _lift = 0f;
        _joltElapsed = joltSeconds;
    }

    private void EndWidening()
    {
        if (speedLines is { IsEmitting: true })
            speedLines.Stop();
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
