using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Menus;

/// <summary>
/// Greys a pack's buy button while the wallet cannot pay for it; the button still shows its price and still
/// takes the press, which the shop then refuses.
/// </summary>
public sealed class PackPriceLook : Component
{
    public PackType Pack { get; set; }
    public Image? Face { get; set; }

    private IMonenyManager? _wallet;
    private Sprite? _affordableSprite;
    private Color _affordableColor;

    protected override void OnCreate()
    {
        _affordableSprite = Face?.Sprite;
        _affordableColor = Face?.Color ?? Color.White;
        _wallet = MonenyManager.Instance;
        _wallet.OnCoinChange += OnWalletChange;
        _wallet.OnGemChange += OnWalletChange;
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnDestroyed()
    {
        if (_wallet == null)
            return;
        _wallet.OnCoinChange -= OnWalletChange;
        _wallet.OnGemChange -= OnWalletChange;
        _wallet = null;
    }

    private void OnWalletChange(object? sender, int total) => Refresh();

    private void Refresh()
    {
        if (Face == null || _wallet == null)
            return;
        bool affordable = _wallet.GetCoin() >= ShopPanel.CoinPrice(Pack) && _wallet.GetGem() >= ShopPanel.GemPrice(Pack);
        Face.Sprite = affordable ? _affordableSprite : UiSprites.Rounded(UiSizes.ButtonRadius);
        Face.Color = affordable ? _affordableColor : UiPalette.Disabled;
    }
}
