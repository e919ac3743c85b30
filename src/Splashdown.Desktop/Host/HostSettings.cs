namespace Splashdown.Desktop.Host;

/// <summary>How the desktop stands in for the host application around the game.</summary>
public sealed class HostSettings
{
    /// <summary>The ad points that ask for a rewarded video; every other call is an ordinary ad point, only logged.</summary>
    public static readonly string[] DefaultVideoMethods = { "WatchVideoReviveAward", "GetDoubleReward", "GetCoin", "GetGem", "OpenChest" };

    /// <summary>When false every video is "unavailable": the overlay says so and no reward is sent.</summary>
    public bool VideosAvailable { get; set; } = true;

    /// <summary>How long a stand-in video runs before its reward is sent.</summary>
    public float VideoSeconds { get; set; } = 3f;

    public string[] VideoMethods { get; set; } = DefaultVideoMethods;
}
