/*
 * Checks that PackPriceLook tints a buy button as disabled while the wallet is short, and restores
 * its white colour once the price is reached. No frame runs between the payment and the check, so
 * the look must follow the wallet at once.
 */
using Splashdown.Content.Panels.Menus;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.UI;
using Splashdown.Game.Tests.economy;

namespace Splashdown.Game.Tests.Content;

public sealed class PackPriceLookTests : IDisposable
{
    private readonly EconomyWorld _economy = new();

    public void Dispose() => _economy.Dispose();

    /// <summary>
    /// Each case starts one short: 199 + 1 coins, 29 + 1 gems, 59 + 1 gems. Red stays disabled
    /// despite its 500 coins.
    /// </summary>
    [Theory]
    [InlineData(PackType.Orange, 199, 0, 1, 0)]
    [InlineData(PackType.Blue, 0, 29, 0, 1)]
    [InlineData(PackType.Red, 500, 59, 0, 1)]
    public void A_buy_button_looks_disabled_until_the_wallet_can_pay(PackType pack, int coins, int gems, int moreCoins, int moreGems)
    {
        var wallet = _economy.Spawn(new MonenyManager());
        wallet.AddCoin(coins);
        wallet.AddGem(gems);
        var canvas = UiObjects.CreateCanvas();
        var face = UiObjects.Create<Image>("Buy", canvas.Rect);
        face.Sprite = UiSprites.PrimaryButton;
        face.SceneObject.AddComponent(new PackPriceLook { Pack = pack, Face = face });
        SceneObject.Attach(canvas.SceneObject);

        Assert.Equal(UiPalette.Disabled, face.Color);

        wallet.AddCoin(moreCoins);
        wallet.AddGem(moreGems);
        Assert.Equal(Splashdown.Engine.Rendering.Color.White, face.Color);
        Assert.Same(UiSprites.PrimaryButton, face.Sprite);
    }
}
