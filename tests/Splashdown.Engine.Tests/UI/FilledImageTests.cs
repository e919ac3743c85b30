/*
 * Checks partly filled images, from the bare geometry to the Image component. The linear and
 * radial tests call FillGeometry directly and work in a unit square with y pointing up, so no
 * world or layout is needed. The remaining tests go through Image: one reads back the clamped
 * amount, the other needs a UiTestWorld because sizes come from a layout pass.
 */
using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.UI;

public class FilledImageTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, false, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, true, 0.3f, 0.7f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Vertical, false, 0.6f, 0f, 0f, 1f, 0.6f)]
    [InlineData(FillMethod.Vertical, true, 0.6f, 0f, 0.4f, 1f, 0.6f)]
    [InlineData(FillMethod.Horizontal, false, 1.5f, 0f, 0f, 1f, 1f)]
    public void Linear_fills_cover_the_amount_from_their_starting_edge(FillMethod method, bool fromEnd, float amount, float x, float y, float w, float h)
    {
        var part = FillGeometry.Linear(method, fromEnd, amount);

        // The rectangles are compared exactly, so float noise has to go first: 1 - 0.6f comes out
        // just below 0.4f.
        Assert.Equal(new UiRect(x, y, w, h), part with { X = Round(part.X), Y = Round(part.Y), Width = Round(part.Width), Height = Round(part.Height) });
    }

    [Theory]
    [InlineData(0.25f, false, 4, 1f, 0.5f)]    // a quarter clockwise from twelve ends at three o'clock
    [InlineData(0.5f, false, 5, 0.5f, 0f)]
    [InlineData(0.25f, true, 4, 0f, 0.5f)]     // anticlockwise ends at nine o'clock
    [InlineData(1f, false, 7, 0.5f, 1f)]       // a full sweep passes all four corners and closes at the top
    [InlineData(0.1f, false, 3, 0.8633f, 1f)]  // before the first corner: centre, start, end (0.5 + 0.5·tan 36°)
    public void A_radial_fill_is_a_fan_from_the_centre_along_the_edge(float amount, bool fromEnd, int points, float endX, float endY)
    {
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxRadialPoints];

        int count = FillGeometry.Radial(amount, fromEnd, fan);

        // The count is centre, start, each corner passed, and end. A quarter turn passes the
        // corner at 45° and gives 4 points; a half turn also passes 135° and gives 5.
        Assert.Equal(points, count);
        Assert.Equal(new Vector2(0.5f, 0.5f), fan[0]);
        Assert.Equal(new Vector2(0.5f, 1f), fan[1]);
        Assert.Equal(endX, fan[count - 1].X, 3);
        Assert.Equal(endY, fan[count - 1].Y, 3);
    }

    [Fact]
    public void An_empty_radial_fill_draws_nothing()
    {
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxRadialPoints];

        Assert.Equal(0, FillGeometry.Radial(0f, false, fan));
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_fill_amount_stays_between_zero_and_one(float set, float expected)
    {
        // NaN fails every comparison, so an ordinary clamp would let it through; its row expects
        // 0.
        var image = new Image { FillAmount = set };

        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        var ui = new UiTestWorld();
        var image = UiObjects.Create<Image>("Badge", ui.Root);
        image.Sprite = new Sprite(new TextureData("Wide", 200, 100));
        image.SetNativeSize();
        ui.Layout();
        Assert.Equal(new Vector2(200f, 100f), image.Rect.Size);

        image.Rect.SizeDelta = new Vector2(300f, 300f);
        image.PreserveAspect = true;
        ui.Layout();

        // The 2:1 sprite is limited by the width of the 300 × 300 rectangle, so its height is 300
        // × 100 / 200 = 150, centred on the pivot.
        Assert.Equal(new UiRect(-150f, -75f, 300f, 150f), image.DrawnRect());
    }

    private static float Round(float v) => MathF.Round(v, 4);
}
