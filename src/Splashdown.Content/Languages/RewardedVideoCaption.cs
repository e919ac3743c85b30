using Splashdown.Game;

namespace Splashdown.Content.Languages;

/// <summary>
/// What a rewarded video gives, as the overlay tells the player; the video's own name stays the host's business
/// (it is what the reward reply carries).
/// </summary>
public static class RewardedVideoCaption
{
    public const string Revive = "看视频复活";
    public const string DoubleReward = "看视频领双倍奖励";
    public const string OpenChest = "看视频打开宝箱";
    public const string AnyReward = "看视频领奖励";

    public static readonly string Coins = $"看视频领 {ShopPanel.CoinVideoReward} 金币";
    public static readonly string Gems = $"看视频领 {ShopPanel.GemVideoReward} 钻石";

    public static string For(string video) => video switch
    {
        ShopPanel.CoinVideo => Coins,
        ShopPanel.GemVideo => Gems,
        LosePanel.ReviveVideoName => Revive,
        SettlementPanel.DoubleVideoName => DoubleReward,
        CrazyBox.VideoName => OpenChest,
        _ => AnyReward,
    };
}
