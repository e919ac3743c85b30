/*
 * Checks the result panel shown after a race: caption, medal or rank text, the order in which its
 * parts grow in, the save request and the continue event. Tests fetch the panel without showing
 * it, call Initialize with the final rank and then Show, because the rank decides what the showing
 * presents.
 */
namespace Splashdown.Game.Tests.ui;

public sealed class ResultPanelTests : IDisposable
{
    private readonly RaceFlowWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(1, "过关！", 0)]
    [InlineData(3, "过关！", 2)]
    [InlineData(4, "失败！", -1)]
    [InlineData(5, "失败！", -1)]
    public void Rank_sets_caption_and_medal_or_on_a_fail_the_rank_and_a_cheer(int rank, string caption, int medal)
    {
        var panel = (GameCompletePanel)_test.UIManager.GetUI(UIType.GameCompletePanel)!;

        panel.Initialize(rank);
        panel.Show();

        Assert.Equal(caption, panel.tishiTxt!.Text);
        Assert.Equal(medal >= 0, panel.paimignImg!.SceneObject.ActiveSelf);
        if (medal >= 0) Assert.Same(panel.paimingSprite[medal], panel.paimignImg.Sprite);
        Assert.Equal(medal < 0, panel.failRankTxt!.SceneObject.ActiveSelf);
        Assert.Equal(medal < 0, panel.cheerTxt!.SceneObject.ActiveSelf);
        if (medal < 0) Assert.Equal($"第 {rank} 名", panel.failRankTxt.Text);
    }

    [Theory]
    [InlineData(3, 0.9f)]
    [InlineData(4, 0.6f)]
    public void A_pass_grows_the_medal_first_and_a_fail_starts_with_the_caption(int rank, float continueFullAt)
    {
        var panel = (GameCompletePanel)_test.UIManager.GetUI(UIType.GameCompletePanel)!;
        panel.Initialize(rank);
        panel.Show();
        // On a pass the medal grows in during the first 0.3 s; on a fail the caption takes that
        // place. A pass therefore ends 0.3 s later, at 0.9 s instead of 0.6 s.
        var first = rank <= 3 ? panel.paimignImg! : panel.tishiImg!;

        _test.Run(0.3f);
        Assert.Equal(1f, first.Rect.LocalScale.X, 3);
        Assert.Equal(0f, panel.continueButton!.Rect.LocalScale.X);

        _test.Run(continueFullAt - 0.3f);
        Assert.Equal(1f, panel.continueButton.Rect.LocalScale.X, 3);
    }

    [Fact]
    public void Every_showing_asks_for_one_save()
    {
        // The listener is in place before the first Show, so that this request is counted too.
        var saves = _test.CountHubEvent(GameEvents.SaveData);
        var panel = (GameCompletePanel)_test.UIManager.GetUI(UIType.GameCompletePanel)!;
        panel.Initialize(2);

        panel.Show();
        Assert.Equal(1, saves());
        // Shown again without being hidden in between, the panel still asks for another save.
        panel.Show();
        Assert.Equal(2, saves());
    }

    [Fact]
    public void Continue_raises_the_event_with_the_panel_as_sender_and_is_harmless_unheard()
    {
        var panel = (GameCompletePanel)_test.UIManager.GetUI(UIType.GameCompletePanel)!;
        // With no subscriber, the click only has to pass without throwing.
        panel.continueButton!.OnClick.Invoke();

        object? sender = null;
        panel.OnContinue += (s, _) => sender = s;
        panel.continueButton.OnClick.Invoke();

        Assert.Same(panel, sender);
    }
}
