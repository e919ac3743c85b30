/*
 * Checks what a finishing rank does to the saved scenery index, vouchers and coins, and which
 * panels follow. The constructor brings a fresh game to the menu for each case; a test then seeds
 * the prefs it needs before Settle switches stage, since the results are booked on the way to the
 * panel.
 */
namespace Splashdown.Game.Tests.EndToEnd;

/// <summary>The settlement stage entered straight from the menu of a running game, as the race's continue would.</summary>
public sealed class SettlementStageTests : IDisposable
{
    private readonly GameRun _run = new(1, firstPackGiven: true);

    public SettlementStageTests()
    {
        _run.RunUntil(() => _run.Shown<MainBarPanel>() != null, 30f, "the menu");
    }

    public void Dispose() => _run.Dispose();

    private void Settle(int rank)
    {
        GameManager.Instance.StageManager!.ChangeStage<SettlementState>(new SettlementInfo { rankNum = rank });
        _run.RunUntil(() => _run.Shown<SettlementPanel>() != null, 20f, "the settlement panel");
    }

    /// <summary>
    /// A null leaves the key unset, which counts from zero: rank 1 then gives 1 and 1. Rank 4
    /// changes neither value. The reward uses the index after the raise, so rank 3 from index 4
    /// pays 50 + 25 * 5 = 175.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 2, 5, 3)]
    [InlineData(4, 4, 2, 4, 2)]
    [InlineData(1, null, null, 1, 1)]
    public void A_top_three_finish_raises_the_scenery_index_and_earns_a_voucher(int rank, int? index, int? vouchers, int indexAfter, int vouchersAfter)
    {
        if (index is int i) GamePrefs.SetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, i);
        if (vouchers is int v) GamePrefs.SetInt(FieldCommand.Prefabs_RewardRedemptionVoucher, v);

        Settle(rank);

        Assert.Equal(indexAfter, GamePrefs.GetInt(FieldCommand.Prefabs_CurrentBackgroundIndex));
        // Read as soon as the panel shows: a third voucher still counts here, and is spent down to
        // 0 by the time the free pack is up.
        Assert.Equal(vouchersAfter, GamePrefs.GetInt(FieldCommand.Prefabs_RewardRedemptionVoucher));
        Assert.Equal(50 + 25 * indexAfter, _run.Shown<SettlementPanel>()!.CurrentReward);
    }

    [Fact]
    public void The_third_voucher_opens_the_free_pack_even_when_no_pack_was_opened_before()
    {
        GamePrefs.SetInt(FieldCommand.Prefabs_RewardRedemptionVoucher, 2);
        Assert.Null(_run.Shown<CardPackPanel>());

        Settle(2);
        _run.RunUntil(() => _run.Shown<CardPackPanel>() != null, 3f, "the free pack");

        Assert.Equal(0, GamePrefs.GetInt(FieldCommand.Prefabs_RewardRedemptionVoucher));
    }

    [Fact]
    public void A_free_pack_opens_over_the_settlement_panel_even_though_its_panel_was_made_first()
    {
        MainState main = GameManager.Instance.StageManager!.GetStage<MainState>()!;
        // Makes the pack's panel ahead of the settlement panel; PressPoint's raycast later fails
        // if the newer panel lies on top.
        main.uIManager!.GetUI(UIType.CardPackPanel);
        GamePrefs.SetInt(FieldCommand.Prefabs_RewardRedemptionVoucher, 2);

        Settle(2);
        _run.RunUntil(() => _run.Shown<CardPackPanel>() != null, 3f, "the free pack");

        Assert.True(_run.PressPoint(_run.Shown<CardPackPanel>()!._bgButton, out _), "the pack is covered by another panel");
    }

    [Fact]
    public void Collect_returns_to_the_menu_behind_the_loading_panel_and_hides_the_settlement()
    {
        Settle(5);
        var panel = _run.Shown<SettlementPanel>()!;
        _run.Tap(() => panel._backButotn, "collect");

        // The constructor's menu logged the first entry, so the return is the second.
        _run.RunUntil(() => _run.Log.CountLines("进入【主要游戏阶段】") == 2, 5f, "the menu stage");

        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(1, _run.Log.CountLines("退出【结算界面】"));
        // Rank 5 leaves the unset index at 0, so the payout is the bare 50.
        Assert.Equal(50, MonenyManager.Instance.GetCoin());
    }
}
