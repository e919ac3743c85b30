using EngineCamera = Splashdown.Engine.Rendering.Camera;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Which screen cameras nobody would see: a camera that draws into the window is wholly painted over when a
/// later camera (higher depth) also draws into the window, over at least the same part of it, and clears that to an
/// opaque colour or the sky first.
/// Cameras are still ordered by depth; this only spares the drawing whose pixels would all be cleared away.
/// </summary>
internal static class CameraOverdraw
{
    /// <summary>True when the camera at <paramref name="index"/> of the depth-sorted list would be cleared away by a later one.</summary>
    public static bool IsHidden(IReadOnlyList<EngineCamera> sorted, int index)
    {
        var camera = sorted[index];
        if (camera.Target != null)
            return false;
        for (int later = index + 1; later < sorted.Count; later++)
            if (ClearsItsView(sorted[later]) && sorted[later].Viewport.Covers(camera.Viewport))
                return true;
        return false;
    }

    private static bool ClearsItsView(EngineCamera camera) =>
        camera.Target == null && !camera.DepthOnly && (camera.ClearToSky || camera.BackgroundColor.A >= 1f);
}
