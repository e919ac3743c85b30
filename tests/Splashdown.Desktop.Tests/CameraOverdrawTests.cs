using Splashdown.Desktop.Rendering;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Desktop.Tests;

public class CameraOverdrawTests
{
    // Each camera, in depth order: S = window, clears to the sky; C = window, clears to an opaque colour;
    // T = window, clears to a transparent colour; D = window, depth only; R = into a render target;
    // L and G = the left and right halves of the window, clearing to the sky.
    [Theory]
    [InlineData("SS", "hidden,drawn")]          // the jump camera under the track camera
    [InlineData("SD", "drawn,drawn")]           // an overlay that keeps what was drawn
    [InlineData("SC", "hidden,drawn")]
    [InlineData("ST", "drawn,drawn")]
    [InlineData("SR", "drawn,drawn")]           // a render target does not cover the window
    [InlineData("RS", "drawn,drawn")]           // a render target is always drawn, even under a window camera
    [InlineData("SSD", "hidden,drawn,drawn")]
    [InlineData("SDS", "hidden,hidden,drawn")]
    [InlineData("S", "drawn")]
    [InlineData("LG", "drawn,drawn")]           // a split screen: one half never covers the other
    [InlineData("LGLG", "hidden,hidden,drawn,drawn")] // each rider's jump camera under its track camera
    [InlineData("SL", "drawn,drawn")]           // the other half still shows the whole-window camera
    [InlineData("LS", "hidden,drawn")]
    public void A_window_camera_is_hidden_only_by_a_later_window_camera_that_clears_it(string cameras, string expected)
    {
        var sorted = cameras.Select(Make).ToList();

        var seen = string.Join(",", sorted.Select((_, i) => CameraOverdraw.IsHidden(sorted, i) ? "hidden" : "drawn"));

        Assert.Equal(expected, seen);
    }

    private static Camera Make(char kind, int index)
    {
        var camera = new SceneObject($"Camera{index}").AddComponent<Camera>();
        camera.Depth = index;
        switch (kind)
        {
            case 'C': camera.ClearToSky = false; camera.BackgroundColor = Color.White; break;
            case 'T': camera.ClearToSky = false; camera.BackgroundColor = Color.Clear; break;
            case 'D': camera.ClearToSky = false; camera.DepthOnly = true; break;
            case 'R': camera.Target = new RenderTarget("Mirror", 64, 64); break;
            case 'L': camera.Viewport = ViewRect.LeftHalf; break;
            case 'G': camera.Viewport = ViewRect.RightHalf; break;
        }
        return camera;
    }
}
