using Splashdown.Engine.Host;

namespace Splashdown.Game;

/// <summary>The "注销账号" item: shown or hidden by the host, opens the host's page when pressed.</summary>
public sealed class ZhuxiaoManager : CompliancePageHook
{
    public const string SetUpName = "SetZhuxiao";
    public const string ReplyName = "setZhuxiao";
    public const string PageName = "Zhuxiao";

    protected override string SetUpMethod => SetUpName;
    protected override string ReplyMethod => ReplyName;
    protected override string PageMethod => PageName;

    [HostReply]
    public void setZhuxiao(string value) => HideIfRefused(value);

    public void Zhuxiao() => OpenPage();
}
