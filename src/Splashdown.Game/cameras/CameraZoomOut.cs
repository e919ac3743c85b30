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

    public float OriginalFieldOfView => originalFieldOfView;

    protected override void OnStart() => originalFieldOfView = camera!.FieldOfView;

    public void PlayZoomOut()
    {
        if (moveCoroutine != null)
            return;
        camera!.FieldOfView = originalFieldOfView;
        moveCoroutine = StartRoutine(ZoomOut());
    }

    public void PlayZoomReset()
    {
        if (moveCoroutine != null)
        {
            moveCoroutine.Stop();
            moveCoroutine = null;
        }
        if (resetCoroutine == null)
            resetCoroutine = StartRoutine(ZoomReset());
    }

    private IEnumerator<Wait> ZoomOut()
    {
        float t = 0f;
        while (t < outDuration)
        {
            t += Time.DeltaTime;
            camera!.FieldOfView = originalFieldOfView + Math.Clamp(t / outDuration, 0f, 1f) * (targetFieldOfView - originalFieldOfView);
            yield return Wait.Frame;
        }
        camera!.FieldOfView = targetFieldOfView;
        moveCoroutine = null;
    }

    private IEnumerator<Wait> ZoomReset()
    {
        float t = 0f;
        while (t < resetDuration)
        {
            t += Time.DeltaTime;
            float current = camera!.FieldOfView;
            camera.FieldOfView = current + Math.Clamp(t / resetDuration, 0f, 1f) * (originalFieldOfView - current);
            yield return Wait.Frame;
        }
        camera!.FieldOfView = originalFieldOfView;
        resetCoroutine = null;
    }
}
