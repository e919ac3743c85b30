/*
 * Checks that tweens on a UI rectangle and a transparency group reach their end values, and that
 * killing by target finds a rectangle's tween that is still running.
 */
using System.Numerics;
using Splashdown.Engine.Tweens;
using Splashdown.Engine.UI;

namespace Splashdown.Engine.Tests.Tweens;

public sealed class UiTweenTests : EngineTest
{
    [Fact]
    public void Rectangle_and_group_tweens_reach_their_ends_and_can_be_killed_by_target()
    {
        var obj = SceneObject.Spawn("Panel");
        var rect = obj.AddComponent<RectTransform>();
        var group = obj.AddComponent<TransparencyGroup>();
        rect.AnchoredPosition = new Vector2(40, -300);

        rect.AnchorPosYTo(0f, 0.5f);
        group.FadeTo(0f, 0.5f);
        rect.ScaleTo(2f, 10f);
        Tick(40);

        Assert.Equal(new Vector2(40, 0), rect.AnchoredPosition);
        Assert.Equal(0f, group.Alpha);
        // The half-second move has ended, so only the ten-second scale is left to kill; the range
        // below shows it was partway.
        Assert.Equal(1, Tweening.Kill(rect));
        Assert.InRange(rect.LocalScale.X, 1.01f, 1.99f);
    }
}
