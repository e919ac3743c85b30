/*
 * Sells card packs and hands out currency for rewarded videos, all through the shared wallet. The
 * video buttons pass AddCoin or AddGem as the reward callback, which credits the wallet and
 * triggers a save. The pack buttons go to GetCardPack, which charges the wallet and then raises
 * OnGetCardPack; opening the pack is left to whoever listens.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>The shop: coins and gems for rewarded videos, and card packs for coins or gems.</summary>
public sealed class ShopPanel : UIBase, IShopPanel
{
    public const string CoinVideo = "GetCoin";
    public const string GemVideo = "GetGem";
    public const int CoinVideoReward = 300;
    public const int GemVideoReward = 50;
    public const int GemPricePerPackNumber = 30;

    /// <summary>
    /// Indexed by the number behind PackType: pack 0 costs 200 coins, while packs 1 and 2 cost no
    /// coins and are paid in gems.
    /// </summary>
    private static readonly int[] CoinPrices = { 200, 0, 0 };

    public Button? _getCoinButton;
    public Button? _getGemButton;
    public Button? _getCommandButton;
    public Button? _getRareButton;
    public Button? _getEpicButton;

    private ISkinManager? _skinManager;

    public event EventHandler<PackType>? OnGetCardPack;

    protected override void OnCreate()
    {
        _getCoinButton?.OnClick.AddListener(GetCoinByADButton);
        _getGemButton?.OnClick.AddListener(GetGemByADButton);
        _getCommandButton?.OnClick.AddListener(() => GetCardPack(PackType.Orange));
        _getRareButton?.OnClick.AddListener(() => GetCardPack(PackType.Blue));
        _getEpicButton?.OnClick.AddListener(() => GetCardPack(PackType.Red));
    }

    public void RegisterReference(ISkinManager instance) => _skinManager = instance;

    public static int CoinPrice(PackType packType)
    {
        int number = (int)packType;
        return number >= 0 && number < CoinPrices.Length ? CoinPrices[number] : 0;
    }

    public static int GemPrice(PackType packType)
    {
        int number = (int)packType;
        // The pack number is the multiplier: 0 costs no gems, 1 costs 30 and 2 costs 60. The
        // length of CoinPrices sets the valid range here too.
        return number >= 0 && number < CoinPrices.Length ? GemPricePerPackNumber * number : 0;
    }

    public void GetCoinByADButton() => OpenAD.Instance.ADVideo(CoinVideo, AddCoin);

    public void GetGemByADButton() => OpenAD.Instance.ADVideo(GemVideo, AddGem);

    public void AddCoin()
    {
        Log.Info("获取金币");
        MonenyManager.Instance.AddCoin(CoinVideoReward);
        EventCenter.Trigger(GameEvents.SaveData);
    }

    public void AddGem()
    {
        MonenyManager.Instance.AddGem(GemVideoReward);
        EventCenter.Trigger(GameEvents.SaveData);
    }

    /// <summary>Pays for the pack and announces it; a pack the player cannot afford is silently refused.</summary>
    public void GetCardPack(PackType packType)
    {
        var wallet = MonenyManager.Instance;
        int coinPrice = CoinPrice(packType);
        int gemPrice = GemPrice(packType);
        // Both balances are checked before either is touched, so a refused purchase never takes
        // half the price.
        if (wallet.GetGem() < gemPrice || wallet.GetCoin() < coinPrice)
            return;
        // Both spends run even at 0: the wallet then reports an unchanged total and the counters replay.
        wallet.SpendCoin(coinPrice);
        wallet.SpendGem(gemPrice);
        OnGetCardPack?.Invoke(this, packType);
    }
}
