/*
 * Checks that CameraLens turns unusable camera settings into usable projection values. Each row
 * feeds one Camera and compares all three results, so a row with one bad value also shows that the
 * other two pass through unchanged.
 */
using Splashdown.Desktop.Rendering;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Tests;

public class CameraLensTests
{
    [Theory]
    //          fov given, near, far,   fov used, near used, far used
    [InlineData(60f, 0.3f, 500f, 60f, 0.3f, 500f)]
    [InlineData(200f, 0.3f, 500f, 179f, 0.3f, 500f)]
    [InlineData(0f, 0.3f, 500f, 1f, 0.3f, 500f)]
    [InlineData(float.NaN, 0.3f, 500f, 60f, 0.3f, 500f)]
    [InlineData(60f, 0f, 500f, 60f, 0.001f, 500f)]
    [InlineData(60f, -2f, 500f, 60f, 0.001f, 500f)]
    [InlineData(60f, 5f, 4f, 60f, 5f, 1000f)]
    [InlineData(60f, 0.3f, float.PositiveInfinity, 60f, 0.3f, 1000f)]
    public void ProjectionValuesAreAlwaysUsable(float fov, float near, float far, float fovUsed, float nearUsed, float farUsed)
    {
        var camera = new Camera { FieldOfView = fov, NearClip = near, FarClip = far };

        // A field of view of 200 is cut to 179 and 0 raised to 1, while NaN gives 60; a far plane
        // of 4 behind a near plane of 5 gives 1000.
        Assert.Equal(fovUsed, CameraLens.FieldOfView(camera));
        Assert.Equal(nearUsed, CameraLens.Near(camera));
        Assert.Equal(farUsed, CameraLens.Far(camera));
    }
}
