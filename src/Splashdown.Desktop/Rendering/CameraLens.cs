using EngineCamera = Splashdown.Engine.Rendering.Camera;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// A camera's field of view and clip distances made safe to project with, so that culling and drawing
/// agree even when a scene sets nonsense (a zero near plane, a far plane before it, a 200-degree view).
/// </summary>
internal static class CameraLens
{
    public const float DefaultFieldOfView = 60f;
    private const float MinNear = 0.001f;

    public static float FieldOfView(EngineCamera camera) =>
        float.IsFinite(camera.FieldOfView) ? Math.Clamp(camera.FieldOfView, 1f, 179f) : DefaultFieldOfView;

    public static float Near(EngineCamera camera) =>
        float.IsFinite(camera.NearClip) && camera.NearClip > MinNear ? camera.NearClip : MinNear;

    public static float Far(EngineCamera camera)
    {
        float near = Near(camera);
        return float.IsFinite(camera.FarClip) && camera.FarClip > near * 2f ? camera.FarClip : Math.Max(near * 2f, 1000f);
    }
}
