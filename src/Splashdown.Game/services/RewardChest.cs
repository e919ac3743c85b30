using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>Offers the tap-to-fill chest, paying <see cref="Coins"/> into the wallet when its video has been watched.</summary>
public static class RewardChest
{
    public const int Coins = 100;

    public static void Offer(IMonenyManager wallet)
    {
        CrazyBoxManager.CreateCarzyBox_ver();
        var chest = CrazyBoxManager.instance;
        if (chest.IsAlive())
            chest!.completeEvent1 = () => wallet.AddCoin(Coins);
    }
}
