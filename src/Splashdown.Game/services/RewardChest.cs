using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>Offers the tap-to-fill chest, paying <see cref="Coins"/> into the wallet when its video has been watched.</summary>
public static class RewardChest
{
    public const int Coins = 100;

    public static void Offer(IMonenyManager wallet)
    {
        if (WindowIsWide())
            CrazyBoxManager.CreateCarzyBox_hor();
        else
            CrazyBoxManager.CreateCarzyBox_ver();
        var chest = CrazyBoxManager.instance;
        if (chest.IsAlive())
            chest.completeEvent1 = () => wallet.AddCoin(Coins);
    }

    /// <summary>The landscape layout is for a wide window; the canvases laid out on screen know the window's size.</summary>
    private static bool WindowIsWide()
    {
        var canvases = new List<Canvas>();
        EngineWorld.Current.Scenes.FindAllComponents(canvases);
        foreach (var canvas in canvases)
            if (canvas.ScreenSize.X > 0f)
                return canvas.ScreenSize.X > canvas.ScreenSize.Y;
        return false;
    }
}
