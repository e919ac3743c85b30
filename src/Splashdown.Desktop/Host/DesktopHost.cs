using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;
using Splashdown.Game;

namespace Splashdown.Desktop.Host;

/// <summary>
/// The host application on the desktop: ordinary ad points are logged; a rewarded video is a short overlay
/// that sends "ADAward" to "ADManager" when it runs to the end, and "ADClosed" when closed early or unavailable (the
/// player is told in one line that no reward was paid). Both name the video, so overlapping videos pay their own.
/// Compliance items are answered from the settings, and their pages are a small dialog saying what would open.
/// </summary>
public sealed class DesktopHost : IHostApplication
{
    public const string RewardReceiver = "ADManager";
    public const string RewardReply = "ADAward";
    public const string ClosedReply = "ADClosed";
    public const string NoRewardLine = "视频未看完，未获得奖励 Video closed early: no reward";

    private readonly EngineWorld _world;
    private readonly HostSettings _settings;

    public DesktopHost(EngineWorld world, HostSettings settings)
    {
        _world = world;
        _settings = settings;
    }

    public void Call(string method, string[] arguments)
    {
        switch (method)
        {
            case EmailManager.SetUpName:
                Answer(method, EmailManager.ReplyName, EmailAnswer(), arguments);
                return;
            case MoreGameManager.SetUpName:
                Answer(method, MoreGameManager.ReplyName, _settings.MoreGame, arguments);
                return;
            case PolicyManager.SetUpName:
                Answer(method, PolicyManager.ReplyName, _settings.Policy, arguments);
                return;
            case ZhuxiaoManager.SetUpName:
                Answer(method, ZhuxiaoManager.ReplyName, _settings.Zhuxiao, arguments);
                return;
            case MoreGameManager.PageName:
                OpenPage(method, "更多精彩 More games", "宿主应用的更多游戏页面", "the publisher's list of its other games");
                return;
            case PolicyManager.PageName:
                OpenPage(method, "隐私政策 Privacy policy", "隐私政策网页", "the privacy policy web page");
                return;
            case ZhuxiaoManager.PageName:
                OpenPage(method, "注销账号 Delete account", "注销账号页面", "the account deletion form");
                return;
        }

        if (Array.IndexOf(_settings.VideoMethods, method) < 0)
        {
            _world.Logger.Write(LogLevel.Info, $"Host: ad point {method}");
            return;
        }
        _world.Logger.Write(LogLevel.Info, $"Host: rewarded video {method}" + (_settings.VideosAvailable ? "" : " (videos unavailable)"));
        RewardedVideoOverlay.Show(method, _settings.VideosAvailable, _settings.VideoSeconds, () => SendReward(method), () => ClosedEarly(method));
    }

    // Without a domain there is no address to show, so the mail line is hidden rather than left half-written.
    private string EmailAnswer() => _settings.MailDomain.Length == 0 ? HostSettings.Hidden : _settings.Email;

    /// <summary>
    /// Replies to the object that asked. The reply method is the one that belongs to the question, whatever
    /// the call names: a caller never gets to pick which method of an object a host message reaches.
    /// </summary>
    private void Answer(string method, string replyMethod, string value, string[] arguments)
    {
        if (arguments.Length < 1 || string.IsNullOrEmpty(arguments[0]))
        {
            _world.Logger.Write(LogLevel.Warning, $"Host: {method} names no object to answer; ignored.");
            return;
        }
        if (arguments.Length > 1 && arguments[1] != replyMethod)
            _world.Logger.Write(LogLevel.Warning, $"Host: {method} asked for the reply {arguments[1]}; answering with {replyMethod}.");
        _world.Logger.Write(LogLevel.Info, $"Host: {method} -> {arguments[0]}.{replyMethod}({value})");
        _world.Get<HostBridge>().SendMessage(arguments[0], replyMethod, value);
    }

    private void OpenPage(string method, string title, string pageInChinese, string page)
    {
        _world.Logger.Write(LogLevel.Info, $"Host: page {method}");
        HostPageDialog.Show(title, $"手机版在这里打开{pageInChinese}。\nIn the phone app, the host app around the game opens {page} here.");
    }

    private void SendReward(string method) => _world.Get<HostBridge>().SendMessage(RewardReceiver, RewardReply, method);

    private void ClosedEarly(string method)
    {
        _world.Get<HostBridge>().SendMessage(RewardReceiver, ClosedReply, method);
        _world.Get<ScreenNotices>().Flash(NoRewardLine);
    }
}
