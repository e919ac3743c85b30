/*
 * Checks the settlement after a race: the reward counts up, vouchers may open a free pack, and the
 * coins are paid once, plain or doubled, before the panel reports that it is done. Open saves the
 * scenery index and voucher count, then shows, wires and initialises the panel. The tests then run
 * to a moment in its animation, often 3 s, when the collect button has grown in, and trigger the
 * payout by button, by reward or by a direct call.
 */
namespace Splashdown.Game.Tests.ui;

public sealed class SettlementPanelTests : IDisposable
{
    private readonly RaceFlowWorld _test = new();
    private SettlementPanel _panel = null!;
    private CardPackPanel _packs = null!;
    private int _backs;

    public void Dispose() => _test.Dispose();

    /// <summary>What the settlement stage does once its scene is there: show, hand over the pack panel, initialise, listen.</summary>
    private void Open(int sceneryIndex, int vouchers, bool withPackPanel = true)
    {
        // Both values are saved before the panel is shown and initialised, so it starts from them.
        _test.Prefs.SetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, sceneryIndex);
        _test.Prefs.SetInt(FieldCommand.Prefabs_RewardRedemptionVoucher, vouchers);
        _packs = (CardPackPanel)_test.UIManager.GetUI(UIType.CardPackPanel)!;
        _panel = _test.Show<SettlementPanel>(UIType.SettlementPanel);
        if (withPackPanel) _panel.RegisterReference(_packs);
        _panel.Initialize();
        // Each call adds a handler, so _backs is compared only in tests that open the panel once.
        _panel.OnBack += (_, _) => _backs++;
    }

    private int Vouchers => _test.Prefs.GetInt(FieldCommand.Prefabs_RewardRedemptionVoucher);

    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 75)]
    [InlineData(4, 150)]
    public void Collect_pays_the_reward_once_and_double_pays_twice_it(int sceneryIndex, int reward)
    {
        Open(sceneryIndex, 0);
        _test.Run(3f);
        _panel._backButotn!.OnClick.Invoke();
        // The second press falls in the running payout and must not pay again.
        _panel._backButotn.OnClick.Invoke();
        _test.Run(3f);
        Assert.Equal(reward, _test.Wallet.GetCoin());

        Open(sceneryIndex, 0);
        _test.Run(3f);
        _panel.GetDoubleReward();
        _test.Run(3f);
        // One reward from collecting plus two from doubling: for scenery 0 that is 50 + 100 = 150
        // coins.
        Assert.Equal(3 * reward, _test.Wallet.GetCoin());
    }

    [Fact]
    public void The_reward_counts_up_after_its_group_has_grown_and_shows_no_figure_before()
    {
        Open(1, 0);

        _test.Run(1.2f);
        Assert.False(_panel._rewardTxt!.SceneObject.ActiveSelf);
        // One more frame brings the time to 1.25 s, when the group has reached full size.
        _test.Run(0.05f);
        Assert.Equal(1f, _panel._reward!.LocalScale.X, 2);
        _test.Run(0.3f);
        // From 1 to 74 means that the figure has left zero but not yet reached 75.
        Assert.InRange(int.Parse(_panel._rewardTxt!.Text), 1, 74);
        _test.Run(1f);
        Assert.Equal("75", _panel._rewardTxt.Text);
    }

    [Fact]
    public void With_no_vouchers_the_collect_button_is_fully_grown_at_2_85_seconds()
    {
        Open(0, 0);
        var collect = _panel._backButotn!.Rect;

        // The button is still at scale 0 here and takes the next 0.3 s to grow.
        _test.Run(2.55f);
        Assert.Equal(0f, collect.LocalScale.X, 3);
        _test.Run(0.3f);
        Assert.Equal(1f, collect.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(0, 0, false, 0)]
    [InlineData(2, 2, false, 2)]
    [InlineData(3, 3, true, 0)]
    [InlineData(5, 3, true, 2)]
    public void Three_vouchers_open_a_free_blue_pack_and_are_spent(int vouchers, int markers, bool opens, int left)
    {
        Open(0, vouchers);
        // At 1.95 s the markers are all lit but the pack is still closed; it opens within the next
        // 0.1 s.
        _test.Run(1.95f);
        int shown = 0;
        foreach (var marker in _panel._unlockItems) if (marker!.SceneObject.ActiveSelf) shown++;
        Assert.Equal(markers, shown);
        Assert.False(_packs.SceneObject.ActiveSelf);

        _test.Run(0.1f);

        Assert.Equal(opens, _packs.SceneObject.ActiveSelf);
        Assert.Equal(left, Vouchers);
        // Opening the pack also clears the markers, so they no longer show vouchers that have been
        // spent.
        if (opens) Assert.All(_panel._unlockItems, m => Assert.False(m!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Without_a_card_pack_panel_the_vouchers_are_kept_for_later()
    {
        // The pack panel exists but is not handed over, so the vouchers must not be spent on a
        // pack that cannot open.
        Open(0, 3, withPackPanel: false);

        _test.Run(3f);

        Assert.Equal(3, Vouchers);
        Assert.False(_packs.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Collect_says_done_about_a_second_after_the_coins_land()
    {
        Open(0, 0);
        _test.Run(3f);
        _panel._backButotn!.OnClick.Invoke();
        // Checked before any frame runs: the press itself locks both buttons.
        Assert.False(_panel._backButotn.Interactable);
        Assert.False(_panel._doubleButton!.Interactable);

        // After 1.9 s the coins are in the wallet but the back event is still to come; it is
        // raised by 2.05 s.
        _test.Run(1.9f);
        Assert.Equal(0, _backs);
        Assert.Equal(50, _test.Wallet.GetCoin());
        _test.Run(0.15f);
        Assert.Equal(1, _backs);
    }

    [Fact]
    public void Double_asks_the_host_for_the_video_and_keeps_the_buttons_until_the_reward_comes()
    {
        Open(0, 0);
        _test.Run(3f);

        _panel._doubleButton!.OnClick.Invoke();

        Assert.Equal(new[] { "GetDoubleReward" }, _test.Host.Calls);
        // Asking for the video leaves collecting possible, in case no reward comes. Only the
        // reward locks the buttons and starts the payout.
        Assert.True(_panel._backButotn!.Interactable);
        ADManager.Instance!.ADAward();
        Assert.False(_panel._backButotn.Interactable);
        _test.Run(3f);
        Assert.Equal(100, _test.Wallet.GetCoin());
        Assert.Equal(1, _backs);
    }

    [Fact]
    public void A_second_press_or_reward_during_the_doubled_payout_pays_nothing_more()
    {
        Open(0, 0);
        _test.Run(3f);

        _panel.GetDoubleReward();
        // The payout is under way but not finished, so the repeated reward and the collect call
        // both arrive in the middle of it.
        _test.Run(0.2f);
        _panel.GetDoubleReward();
        _panel.OnBackButtonClick();
        _test.Run(3f);

        Assert.Equal(100, _test.Wallet.GetCoin());
        Assert.Equal(1, _backs);
    }

    [Fact]
    public void The_coins_burst_out_then_all_land_on_the_counter_and_vanish()
    {
        Open(0, 0);
        _test.Run(3f);
        // Read before the press moves the coins; the first coin's place serves as the starting
        // point for all of them.
        var start = _panel._coinImgs[0].AnchoredPosition;
        _panel.OnBackButtonClick();

        _test.Run(0.4f);
        foreach (var coin in _panel._coinImgs)
        {
            float distance = System.Numerics.Vector2.Distance(start, coin.AnchoredPosition);
            Assert.InRange(distance, 119f, 201f);
        }
        _test.Run(0.5f);
        // Position is used instead of AnchoredPosition because anchored values are relative to
        // each rect's own anchors, which the counter and the coins need not share.
        var goal = _panel._coinTransfrom!.Position;
        Assert.True(System.Numerics.Vector2.Distance(goal, _panel._coinImgs[^1].Position) < 30f);
        // One second after the press the coins have landed and are all hidden.
        _test.Run(0.1f);
        Assert.All(_panel._coinImgs, c => Assert.False(c.SceneObject.ActiveSelf));
    }
}
