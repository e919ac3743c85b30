/*
 * Checks that the four countdown steps show their own pictures with a pop, and that ending the
 * countdown hides the panel. RaceFlowWorld supplies the panel and moves time in fixed frames.
 */
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.ui;

public sealed class CountdownPanelTests : IDisposable
{
    private readonly RaceFlowWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_step_shows_its_own_picture_at_native_size_and_pops_past_full_size_back_to_it(int step)
    {
        var panel = _test.Show<WaitStartPanel>(UIType.WaitStartPanel);
        // The two arrays run in parallel: step 0 pairs Three with _three, step 3 pairs GO with
        // _go.
        Action[] steps = { panel.Three, panel.Tow, panel.One, panel.GO };
        Sprite?[] pictures = { panel._three, panel._two, panel._one, panel._go };

        steps[step]();
        var image = panel._countdownImage!;

        Assert.Same(pictures[step], image.Sprite);
        Assert.Equal(pictures[step]!.NativeSize, image.Rect.SizeDelta);
        Assert.Equal(0f, image.Rect.LocalScale.X);
        // The picture starts at scale 0, peaks at 1.2 after 0.2 s and is back at 1 after 0.3 s.
        _test.Run(0.2f);
        Assert.Equal(1.2f, image.Rect.LocalScale.X, 3);
        _test.Run(0.1f);
        Assert.Equal(1f, image.Rect.LocalScale.X, 3);
    }

    [Fact]
    public void The_four_pictures_differ_and_over_hides_the_panel()
    {
        var panel = _test.Show<WaitStartPanel>(UIType.WaitStartPanel);
        // A set drops duplicates, so a count of 4 proves that no two steps share a picture.
        Assert.Equal(4, new HashSet<Sprite?> { panel._three, panel._two, panel._one, panel._go }.Count);

        panel.Over();

        Assert.False(panel.SceneObject.ActiveSelf);
    }
}
