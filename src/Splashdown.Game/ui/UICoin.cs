/*
 * Binds CurrencyCounter to the wallet's coins: the overrides supply the label, the current total
 * and the change event, and a value raised by OnCoinChange is passed on to OnTotalChanged.
 */
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>The coin counter.</summary>
public sealed class UICoin : CurrencyCounter
{
    public Label? _coinTxt;

    protected override Label? CounterText => _coinTxt;

    protected override int ReadTotal(IMonenyManager wallet) => wallet.GetCoin();

    protected override void Subscribe(IMonenyManager wallet) => wallet.OnCoinChange += Instance_OnCoinChange;

    protected override void Unsubscribe(IMonenyManager wallet) => wallet.OnCoinChange -= Instance_OnCoinChange;

    private void Instance_OnCoinChange(object? sender, int e) => OnTotalChanged(e);
}
