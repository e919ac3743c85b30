/*
 * Checks the wallet's balances, its events and its saving against in-memory prefs. MakeWallet
 * stores the starting balances, spawns the wallet that loads them, and records its events as text
 * in _events, so that a test can compare their order. Changes stay in the wallet until the
 * SaveData broadcast writes them to the prefs, which outlive a Restart of the world.
 */
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Tests.economy;

public sealed class MonenyManagerTests : IDisposable
{
    private readonly EconomyWorld _world = new();
    private readonly List<string> _events = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Balances go into the prefs before the spawn, since the wallet takes its start values from
    /// there. A zero is not written, so the key stays missing as on a first start, or keeps what
    /// the test stored before.
    /// </summary>
    private MonenyManager MakeWallet(int coins = 0, int gems = 0)
    {
        if (coins != 0) _world.Prefs.SetInt("Coin", coins);
        if (gems != 0) _world.Prefs.SetInt("Gem", gems);
        var wallet = _world.Spawn(new MonenyManager());
        wallet.OnCoinChange += (_, v) => _events.Add($"coin {v}");
        wallet.OnGemChange += (_, v) => _events.Add($"gem {v}");
        wallet.OnSpend += (_, _) => _events.Add("spend");
        return wallet;
    }

    [Fact]
    public void First_start_without_stored_balances_has_nothing()
    {
        var wallet = MakeWallet();
        Assert.Equal((0, 0), (wallet.GetCoin(), wallet.GetGem()));
    }

    [Fact]
    public void A_negative_stored_balance_starts_at_zero_with_one_error_and_the_other_is_kept()
    {
        // MakeWallet gets no coins here, so it leaves this -500 in place.
        _world.Prefs.SetInt("Coin", -500);
        var wallet = MakeWallet(gems: 7);

        Assert.Equal((0, 7), (wallet.GetCoin(), wallet.GetGem()));
        Assert.Single(_world.Log.Texts(LogLevel.Error));
    }

    /// <summary>
    /// Spending the whole balance, or zero, succeeds and raises both events; a negative amount is
    /// refused, as it would otherwise add money.
    /// </summary>
    [Theory]
    [InlineData("coin", 150, 200, false, 150, "")]
    [InlineData("coin", 200, 200, true, 0, "coin 0,spend")]
    [InlineData("coin", 0, 0, true, 0, "coin 0,spend")]
    [InlineData("gem", 0, 0, true, 0, "gem 0,spend")]
    [InlineData("gem", 90, 30, true, 60, "gem 60,spend")]
    [InlineData("gem", 20, 30, false, 20, "")]
    [InlineData("coin", 50, -10, false, 50, "")]
    public void Spending_refuses_more_than_the_balance_and_announces_change_before_spend(
        string currency, int balance, int spend, bool expected, int after, string events)
    {
        bool isCoin = currency == "coin";
        var wallet = isCoin ? MakeWallet(coins: balance) : MakeWallet(gems: balance);

        bool result = isCoin ? wallet.SpendCoin(spend) : wallet.SpendGem(spend);

        Assert.Equal(expected, result);
        Assert.Equal(after, isCoin ? wallet.GetCoin() : wallet.GetGem());
        Assert.Equal(events, string.Join(",", _events));
    }

    [Fact]
    public void Adding_announces_the_new_balance_without_a_spend()
    {
        var wallet = MakeWallet(coins: 10, gems: 1);
        wallet.AddCoin(300);
        wallet.AddGem(4);
        Assert.Equal("coin 310,gem 5", string.Join(",", _events));
    }

    [Fact]
    public void Negative_adds_are_refused_and_large_adds_stop_at_the_largest_balance()
    {
        var wallet = MakeWallet(coins: 100);
        wallet.AddCoin(-500);
        wallet.AddGem(-1);
        Assert.Equal((100, 0), (wallet.GetCoin(), wallet.GetGem()));
        Assert.Empty(_events);
        Assert.Equal(2, _world.Log.Count(LogLevel.Error));

        // 100 plus int.MaxValue would wrap round to -2147483549 in plain int arithmetic, so the
        // wallet has to stop at the limit.
        wallet.AddCoin(int.MaxValue);
        Assert.Equal(int.MaxValue, wallet.GetCoin());
    }

    [Fact]
    public void Balances_reach_the_store_only_at_the_save_broadcast_and_survive_a_restart()
    {
        var wallet = MakeWallet(coins: 150, gems: 3);
        wallet.AddCoin(300);
        wallet.SpendGem(1);
        // The store still has the starting values; 150 + 300 and 3 - 1 arrive only with the
        // broadcast. The second broadcast writes the same totals again and adds nothing.
        Assert.Equal((150, 3), (_world.Prefs.GetInt("Coin"), _world.Prefs.GetInt("Gem")));

        EventCenter.Trigger(GameEvents.SaveData);
        EventCenter.Trigger(GameEvents.SaveData);
        Assert.Equal((450, 2), (_world.Prefs.GetInt("Coin"), _world.Prefs.GetInt("Gem")));
        Assert.Equal(2, _world.Log.CountLines("保存数据2"));

        _world.Restart();
        var next = _world.Spawn(new MonenyManager());
        Assert.Equal((450, 2), (next.GetCoin(), next.GetGem()));
    }

    /// <summary>
    /// The first wallet holds 150 while the store still says 100, so a second wallet that also
    /// saved could put the 100 back. One log line for the broadcast shows that only one wallet
    /// answered.
    /// </summary>
    [Fact]
    public void A_second_wallet_never_writes_its_stale_balances_and_a_destroyed_one_stops_listening()
    {
        var wallet = MakeWallet(coins: 100);
        wallet.AddCoin(50);
        _world.Spawn(new MonenyManager());
        EventCenter.Trigger(GameEvents.SaveData);
        Assert.Equal(150, _world.Prefs.GetInt("Coin"));
        Assert.Equal(1, _world.Log.CountLines("保存数据2"));

        _world.Frame(); // the duplicate is gone now
        // The log keeps its lines, so a count still at 1 after this broadcast means the destroyed
        // wallet did not save again.
        Splashdown.Engine.SceneObject.Destroy(wallet.SceneObject);
        _world.Frame();
        EventCenter.Trigger(GameEvents.SaveData);
        Assert.Equal(1, _world.Log.CountLines("保存数据2"));
    }
}
