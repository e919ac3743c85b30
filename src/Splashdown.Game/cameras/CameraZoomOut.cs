using Splashdown.Engine;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>Widens the fly camera's view when a flight begins; every flight starts again from the original view.</summary>
public sealed class CameraZoomOut : Component, ICameraContribution
{
    public Camera camera = null!;
    public float targetFieldOfView = 80f;
    public float outDuration = 1f;
    public float resetDuration = 0.5f;
    private RoutineHandle? moveCoroutine;
    private RoutineHandle? resetCoroutine;
    private float originalFieldOfView;
    private float _fieldOfView;
    // Every flight zooms, so both runs are made once and started again each time.
    private readonly TimedRun _zoomOut;
    private readonly TimedRun _zoomReset;

    public CameraZoomOut()
    {
        _zoomOut = new TimedRun(() => outDuration, StepZoomOut, FinishZoomOut);
        _zoomReset = new TimedRun(() => resetDuration, StepZoomReset, FinishZoomReset);
    }

    public float OriginalFieldOfView => originalFieldOfView;

    // Taken when the camera comes alive, before anything zooms: the flight switches it on and zooms in the same call.
    protected override void OnCreate() => originalFieldOfView = _fieldOfView = camera.FieldOfView;

    public void Contribute(ref CameraPose pose) => pose = pose with { FieldOfView = _fieldOfView };

    /// <summary>Switching the camera off stops its routines, so a zoom counts as running only while its handle runs.</summary>
    public void PlayZoomOut()
    {
        if (moveCoroutine is { IsRunning: true })
            return;
        _fieldOfView = originalFieldOfView;
        moveCoroutine = _zoomOut.Start(this);
    }

    public void PlayZoomReset()
    {
        if (moveCoroutine != null)
        {
            moveCoroutine.Stop();
            moveCoroutine = null;
        }
        if (resetCoroutine is not { IsRunning: true })
            resetCoroutine = _zoomReset.Start(this);
    }

    // The zoom-out always ramps from the original view; the reset eases from wherever the view is now.
    private void StepZoomOut(float t) => _fieldOfView = Ramp(originalFieldOfView, targetFieldOfView, t, outDuration);

    private void FinishZoomOut()
    {
        _fieldOfView = targetFieldOfView;
        moveCoroutine = null;
    }

    private void StepZoomReset(float t) => _fieldOfView = Ramp(_fieldOfView, originalFieldOfView, t, resetDuration);

    private void FinishZoomReset()
    {
        _fieldOfView = originalFieldOfView;
        resetCoroutine = null;
    }

    private static float Ramp(float from, float to, float t, float duration) => from + Math.Clamp(t / duration, 0f, 1f) * (to - from);
}
