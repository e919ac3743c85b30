using EngineCamera = Splashdown.Engine.Rendering.Camera;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Which screen cameras nobody would see: a camera that draws into the window is wholly painted over when a
/// later camera (higher depth) also draws into the window and clears it to an opaque colour or the sky first.
/// Cameras are still ordered by depth; this only spares the drawing whose pixels would all be cleared away.
/// </summary>
internal static class CameraOverdraw
{
    /// <summary>True when the camera at <paramref name="index"/> of the depth-sorted list would be cleared away by a later one.</summary>
    public static bool IsHidden(IReadOnlyList<EngineCamera> sorted, int index)
    {
        if (sorted[index].Target != null)
            return false;
        for (int later = index + 1; later < sorted.Count; later++)
            if (ClearsTheWholeWindow(sorted[later]))
                return true;
        return false;
    }

    private static bool ClearsTheWholeWindow(EngineCamera camera) =>
        camera.Target == null && !camera.DepthOnly && (camera.ClearToSky || camera.BackgroundColor.A >= 1f);
}
