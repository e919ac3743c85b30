/*
 * Checks the easing curves by evaluating them at fixed times and comparing the results with known
 * values to five decimals. The samples are the ends, the midpoint and a few points inside the
 * halves.
 */
using Splashdown.Engine.Tweens;

namespace Splashdown.Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Matching in and out curves mirror each other, so their midpoints add up to 1, as in 0.125 +
    /// 0.875. The back curves leave the 0 to 1 range on purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    public void Curves_start_at_0_end_at_1_and_pass_their_midpoint(Ease ease, float middle)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Samples away from the midpoint, where a wrongly scaled half would show. InOutQuad at 0.25 is
    /// 2 * 0.25², or 0.125; InOutCubic at 0.75 is 1 - 4 * 0.25³, or 0.9375.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.1f, 0.01f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutBack, 0.2f, -0.0925557f)]
    public void In_out_curves_join_their_halves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
}
