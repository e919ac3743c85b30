using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;
using Splashdown.Engine.Tweens;

namespace Splashdown.Engine.Cameras;

/// <summary>
/// Sits on a real <see cref="Camera"/> and copies the live virtual camera's view onto it each late step.
/// When the live camera changes it eases from the view it showed to the new one over <see cref="BlendDuration"/>
/// (real time, so a paused game still blends menus); the first live camera is taken at once. Only virtual
/// cameras on layers the real camera draws are considered, so two viewers can run side by side.
/// </summary>
[UpdateOrder(UpdateOrders.Cameras)]
public sealed class CameraBrain : Component
{
    private Camera? _camera;
    private CameraPose _output;
    private CameraPose _blendFrom;
    private float _blendElapsed;

    public float BlendDuration { get; set; } = 0.5f;
    public VirtualCamera? ActiveCamera { get; private set; }
    public bool IsBlending { get; private set; }
    /// <summary>0..1 through the current blend; 1 when not blending.</summary>
    public float BlendProgress => IsBlending ? Math.Clamp(_blendElapsed / BlendDuration, 0f, 1f) : 1f;

    public Camera? Camera => _camera ??= GetComponent<Camera>();

    /// <summary>Picks the live camera and moves the real one; the engine calls this every late step.</summary>
    public void Step(float deltaSeconds)
    {
        var camera = Camera;
        if (camera == null) return;
        var best = World.Get<VirtualCameraRegistry>().Best(camera.CullingMask);
        if (best == null)
        {
            ActiveCamera = null;
            IsBlending = false;
            return;
        }

        if (best != ActiveCamera)
        {
            IsBlending = ActiveCamera != null && BlendDuration > 0f;
            _blendFrom = _output;
            _blendElapsed = 0f;
            ActiveCamera = best;
        }

        var target = best.UpdatePose();
        if (IsBlending)
        {
            _blendElapsed += deltaSeconds;
            float t = _blendElapsed / BlendDuration;
            if (t >= 1f) IsBlending = false;
            else target = CameraPose.Lerp(_blendFrom, target, Easing.Smoothstep(t));
        }

        _output = target;
        Transform.SetPositionAndRotation(target.Position, target.Rotation);
        camera.FieldOfView = target.FieldOfView;
    }

    protected internal override void OnLateUpdate() => Step(Time.UnscaledDeltaTime);
}
