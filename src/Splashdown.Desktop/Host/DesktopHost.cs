using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;

namespace Splashdown.Desktop.Host;

/// <summary>
/// The host application on the desktop: ordinary ad points are logged; a rewarded video is a short overlay
/// that sends "ADAward" to "ADManager" when it runs to the end, and nothing when closed early or unavailable.
/// </summary>
public sealed class DesktopHost : IHostApplication
{
    public const string RewardReceiver = "ADManager";
    public const string RewardReply = "ADAward";

    private readonly EngineWorld _world;
    private readonly HostSettings _settings;

    public DesktopHost(EngineWorld world, HostSettings settings)
    {
        _world = world;
        _settings = settings;
    }

    public void Call(string method, string[] arguments)
    {
        if (Array.IndexOf(_settings.VideoMethods, method) < 0)
        {
            _world.Logger.Write(LogLevel.Info, $"Host: ad point {method}");
            return;
        }
        _world.Logger.Write(LogLevel.Info, $"Host: rewarded video {method}" + (_settings.VideosAvailable ? "" : " (videos unavailable)"));
        RewardedVideoOverlay.Show(method, _settings.VideosAvailable, _settings.VideoSeconds, SendReward);
    }

    private void SendReward() => _world.Get<HostBridge>().SendMessage(RewardReceiver, RewardReply, "");
}
