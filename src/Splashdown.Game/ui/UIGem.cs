/*
 * Binds CurrencyCounter to the wallet's gems: the overrides supply the label, the current total
 * and the change event, and a value raised by OnGemChange is passed on to OnTotalChanged.
 */
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>The gem counter.</summary>
public sealed class UIGem : CurrencyCounter
{
    public Label? _gemTxt;

    protected override Label? CounterText => _gemTxt;

    protected override int ReadTotal(IMonenyManager wallet) => wallet.GetGem();

    protected override void Subscribe(IMonenyManager wallet) => wallet.OnGemChange += Instance_OnGemChange;

    protected override void Unsubscribe(IMonenyManager wallet) => wallet.OnGemChange -= Instance_OnGemChange;

    private void Instance_OnGemChange(object? sender, int e) => OnTotalChanged(e);
}
