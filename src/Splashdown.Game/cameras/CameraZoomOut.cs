using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>Widens the fly camera's view when a flight begins; every flight starts again from the original view.</summary>
public sealed class CameraZoomOut : Component
{
    public Camera? camera;
    public float targetFieldOfView = 80f;
    public float outDuration = 1f;
    public float resetDuration = 0.5f;
    private RoutineHandle? moveCoroutine;
    private RoutineHandle? resetCoroutine;
    private float originalFieldOfView;
    // Every flight zooms, so both runs and their handles are made once and restarted.
    private readonly ZoomOutRun _zoomOutRun;
    private readonly ZoomResetRun _zoomResetRun;
    private readonly RoutineHandle _zoomOutHandle = new();
    private readonly RoutineHandle _zoomResetHandle = new();

    public CameraZoomOut()
    {
        _zoomOutRun = new ZoomOutRun(this);
        _zoomResetRun = new ZoomResetRun(this);
    }

    public float OriginalFieldOfView => originalFieldOfView;

    // Taken when the camera comes alive, before anything zooms: the flight switches it on and zooms in the same call.
    protected override void OnCreate() => originalFieldOfView = camera!.FieldOfView;

    /// <summary>Switching the camera off stops its routines, so a zoom counts as running only while its handle runs.</summary>
    public void PlayZoomOut()
    {
        if (moveCoroutine is { IsRunning: true })
            return;
        camera!.FieldOfView = originalFieldOfView;
        moveCoroutine = StartRoutine(_zoomOutRun.Restart(), _zoomOutHandle);
    }

    public void PlayZoomReset()
    {
        if (moveCoroutine != null)
        {
            moveCoroutine.Stop();
            moveCoroutine = null;
        }
        if (resetCoroutine is not { IsRunning: true })
            resetCoroutine = StartRoutine(_zoomResetRun.Restart(), _zoomResetHandle);
    }

    private sealed class ZoomOutRun(CameraZoomOut zoom) : FrameRoutine
    {
        private float _t;

        protected override void Begin() => _t = 0f;

        protected override bool Step()
        {
            if (_t >= zoom.outDuration)
            {
                zoom.camera!.FieldOfView = zoom.targetFieldOfView;
                zoom.moveCoroutine = null;
                return false;
            }
            _t += Time.DeltaTime;
            float from = zoom.originalFieldOfView;
            zoom.camera!.FieldOfView = from + Math.Clamp(_t / zoom.outDuration, 0f, 1f) * (zoom.targetFieldOfView - from);
            return true;
        }
    }

    private sealed class ZoomResetRun(CameraZoomOut zoom) : FrameRoutine
    {
        private float _t;

        protected override void Begin() => _t = 0f;

        protected override bool Step()
        {
            if (_t >= zoom.resetDuration)
            {
                zoom.camera!.FieldOfView = zoom.originalFieldOfView;
                zoom.resetCoroutine = null;
                return false;
            }
            _t += Time.DeltaTime;
            float current = zoom.camera!.FieldOfView;
            zoom.camera.FieldOfView = current + Math.Clamp(_t / zoom.resetDuration, 0f, 1f) * (zoom.originalFieldOfView - current);
            return true;
        }
    }
}
