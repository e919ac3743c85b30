using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;
using Splashdown.Game;

namespace Splashdown.Desktop.Host;

/// <summary>
/// The host application on the desktop: ordinary ad points are logged; a rewarded video is a short overlay
/// that sends "ADAward" to "ADManager" when it runs to the end, and "ADClosed" when closed early or unavailable (the
/// player is told in one line that no reward was paid). Both name the video, so overlapping videos pay their own.
/// Compliance items are answered from the settings, and their pages are a small dialog saying what would open there
/// and what this desktop program does instead.
/// </summary>
public sealed class DesktopHost : IHostApplication
{
    public const string RewardReceiver = "ADManager";
    public const string RewardReply = "ADAward";
    public const string ClosedReply = "ADClosed";
    public const string MoreGamesPageText = "发行方的其他游戏列表会在这里打开；桌面版不打开网页。";
    public const string PolicyPageText = "隐私政策网页会在这里打开；桌面版不打开网页。";
    public const string DeleteAccountPageText = "注销账号的页面会在这里打开；桌面版没有账号，进度只保存在这台电脑上。";
    public const string NoRewardLine = "视频未看完，未获得奖励";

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
                OpenPage(method, "更多精彩", MoreGamesPageText);
                return;
            case PolicyManager.PageName:
                OpenPage(method, "隐私政策", PolicyPageText);
                return;
            case ZhuxiaoManager.PageName:
                OpenPage(method, "注销账号", DeleteAccountPageText);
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

    private void OpenPage(string method, string title, string explanation)
    {
        _world.Logger.Write(LogLevel.Info, $"Host: page {method}");
        HostPageDialog.Show(title, explanation);
    }

    private void SendReward(string method) => _world.Get<HostBridge>().SendMessage(RewardReceiver, RewardReply, method);

    private void ClosedEarly(string method)
    {
        _world.Get<HostBridge>().SendMessage(RewardReceiver, ClosedReply, method);
        _world.Get<ScreenNotices>().Flash(NoRewardLine);
    }
}
