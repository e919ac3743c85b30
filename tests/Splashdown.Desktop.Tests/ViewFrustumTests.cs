using System.Numerics;
using Splashdown.Desktop.Rendering;

namespace Splashdown.Desktop.Tests;

public class ViewFrustumTests
{
    // Eye at the origin looking down -Z, 60 degrees tall, square view, clip 1..100.
    private static readonly ViewFrustum Square = ViewFrustum.FromView(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, 1f, 1f, 100f);

    [Theory]
    [InlineData(0, 0, -10, true)]       // straight ahead
    [InlineData(0, 0, 10, false)]       // behind the eye
    [InlineData(0, 0, -0.2, false)]     // closer than the near plane
    [InlineData(0, 0, -150, false)]     // past the far plane
    [InlineData(0, 0, -100.4, true)]    // straddles the far plane
    [InlineData(9, 0, -10, false)]      // right of the view (edge at about 5.8)
    [InlineData(-9, 0, -10, false)]     // left of the view
    [InlineData(0, 9, -10, false)]      // above the view
    [InlineData(0, -9, -10, false)]     // below the view
    [InlineData(6.2, 0, -10, true)]     // outside by its centre, inside by its edge
    public void UnitBoxesAreKeptOnlyWhereTheViewCanSeeThem(float x, float y, float z, bool visible)
    {
        var at = Matrix4x4.CreateTranslation(x, y, z);

        Assert.Equal(visible, Square.Intersects(new Vector3(-0.5f), new Vector3(0.5f), at));
    }

    [Fact]
    public void AWideViewSeesFurtherToTheSidesThanATallOne()
    {
        var wide = ViewFrustum.FromView(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 1f, 100f);
        var tall = ViewFrustum.FromView(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, 9f / 16f, 1f, 100f);
        var side = Matrix4x4.CreateTranslation(8, 0, -10);

        Assert.True(wide.Intersects(new Vector3(-0.5f), new Vector3(0.5f), side));
        Assert.False(tall.Intersects(new Vector3(-0.5f), new Vector3(0.5f), side));
    }

    [Fact]
    public void TheBoxIsPlacedByItsWholeMatrix()
    {
        // A thin rod along local X, turned a quarter about Y so it points down the view, and moved aside.
        var rodMin = new Vector3(0, -0.1f, -0.1f);
        var rodMax = new Vector3(20, 0.1f, 0.1f);
        var turnedIntoView = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0, 0, -5);
        var leftAside = Matrix4x4.CreateTranslation(-40, 0, -10);

        Assert.True(Square.Intersects(rodMin, rodMax, turnedIntoView));
        Assert.False(Square.Intersects(rodMin, rodMax, leftAside));
        Assert.True(Square.Intersects(rodMin, rodMax, Matrix4x4.CreateScale(3f) * leftAside));
    }

    [Fact]
    public void ATurnedCameraLooksWhereItFaces()
    {
        var eye = new Vector3(10, 5, 10);
        var lookingDown = ViewFrustum.FromView(eye, -Vector3.UnitY, -Vector3.UnitZ, 60f, 1f, 0.5f, 50f);

        Assert.True(lookingDown.Intersects(new Vector3(-1), new Vector3(1), Matrix4x4.CreateTranslation(10, -10, 10)));
        Assert.False(lookingDown.Intersects(new Vector3(-1), new Vector3(1), Matrix4x4.CreateTranslation(10, 20, 10)));
    }
}
