/*
 * Checks the revive offer, where a showing must end in one decision: revive through a video
 * reward, or decline by button, by timeout or by closing the video early. Two counters record the
 * panel's events, and the tests let time run well past a decision to prove that no second one
 * follows. Left alone, the bar runs out between 8.2 s and 8.35 s after the showing, and the other
 * timings are chosen around that limit.
 */
namespace Splashdown.Game.Tests.ui;

public sealed class RevivePanelTests : IDisposable
{
    private readonly RaceFlowWorld _test = new();
    private readonly LosePanel _panel;
    /// <summary>
    /// The counters run on across showings within a test, so a second showing that is declined
    /// brings _declined to 2.
    /// </summary>
    private int _revived, _declined;

    public RevivePanelTests()
    {
        _panel = (LosePanel)_test.UIManager.GetUI(UIType.LosePanel)!;
        _panel.OnRevive += (_, _) => _revived++;
        _panel.OnNoThank += (_, _) => _declined++;
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Left_alone_it_declines_once_when_the_bar_runs_out()
    {
        _test.UIManager.ShowUI(UIType.LosePanel);

        _test.Run(8.2f);
        Assert.Equal(0, _declined);
        Assert.True(_panel._waitImg!.FillAmount > 0f);
        _test.Run(0.15f);
        Assert.Equal(1, _declined);
        Assert.Equal(0f, _panel._waitImg.Rect.LocalScale.X);
        _test.Run(10f);
        Assert.Equal(1, _declined);
        // The static flag reads true while a showing is undecided and false once it has been
        // declined.
        Assert.False(LosePanel.isEnd);
    }

    [Fact]
    public void The_decline_button_grows_in_after_a_moment()
    {
        _test.UIManager.ShowUI(UIType.LosePanel);
        var scale = _panel._noThanksButton!.Rect;

        // The button is still at scale 0 after 1.8 s and fully grown by 2.1 s.
        _test.Run(1.8f);
        Assert.Equal(0f, scale.LocalScale.X, 3);
        _test.Run(0.3f);
        Assert.Equal(1f, scale.LocalScale.X, 3);
    }

    [Fact]
    public void Declining_early_decides_once_and_the_later_timeout_is_silent()
    {
        _test.UIManager.ShowUI(UIType.LosePanel);
        _test.Run(3f);

        _panel._noThanksButton!.OnClick.Invoke();
        _panel._noThanksButton.OnClick.Invoke();
        // This reaches 13 s after the showing, well beyond the point where the bar would have
        // declined by itself.
        _test.Run(10f);

        Assert.Equal(1, _declined);
        Assert.Equal(0, _revived);
    }

    [Fact]
    public void A_reward_while_draining_revives_once_and_nothing_follows()
    {
        _test.UIManager.ShowUI(UIType.LosePanel);
        _panel._reviveButton!.OnClick.Invoke();
        Assert.Equal(new[] { "WatchVideoReviveAward" }, _test.Host.Calls);
        _test.Run(4f);

        ADManager.Instance!.ADAward();
        _test.Run(10f);

        Assert.Equal(1, _revived);
        Assert.Equal(0, _declined);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(7.9f)]
    public void Once_the_video_is_asked_for_the_bar_stops_and_a_late_reward_still_revives(float pressedAt)
    {
        _test.UIManager.ShowUI(UIType.LosePanel);
        _test.Run(pressedAt);
        _panel._reviveButton!.OnClick.Invoke();
        // Taken right after the press and compared exactly after 12 s, so any further draining
        // would show.
        float fill = _panel._waitImg!.FillAmount;

        _test.Run(12f); // a long video: the bar would have run out long ago
        Assert.Equal(0, _declined);
        Assert.Equal(fill, _panel._waitImg.FillAmount);

        ADManager.Instance!.ADAward(LosePanel.ReviveVideoName);
        Assert.Equal((1, 0), (_revived, _declined));
    }

    [Fact]
    public void A_video_closed_early_declines_once_and_a_later_reward_revives_nobody()
    {
        _test.UIManager.ShowUI(UIType.LosePanel);
        _test.Run(5f);
        _panel._reviveButton!.OnClick.Invoke();
        _test.Run(2f);

        // Closing the video without a reward counts as declining. The reward sent later comes
        // after the decision and must change nothing.
        ADManager.Instance!.ADClosed(LosePanel.ReviveVideoName);
        _test.Run(10f);
        ADManager.Instance.ADAward(LosePanel.ReviveVideoName);

        Assert.Equal((0, 1), (_revived, _declined));
    }

    [Fact]
    public void A_bar_from_an_earlier_showing_does_not_decide_the_next_one()
    {
        _test.UIManager.ShowUI(UIType.LosePanel);
        _test.Run(1f);
        _panel._noThanksButton!.OnClick.Invoke();
        _test.UIManager.HideUI(UIType.LosePanel);
        // By the end of the next 4 s run, 9 s have passed since the first showing but only 4 s
        // since the second, so a leftover bar would already have declined.
        _test.Run(4f);

        _test.UIManager.ShowUI(UIType.LosePanel);
        _test.Run(4f); // the first bar would have run out here
        Assert.Equal(1, _declined);
        Assert.True(LosePanel.isEnd);

        // Now 8.5 s into the second showing, its own bar has run out and adds the second decline.
        _test.Run(4.5f);
        Assert.Equal(2, _declined);
    }
}
