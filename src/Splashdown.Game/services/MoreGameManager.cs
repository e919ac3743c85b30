using Splashdown.Engine.Host;

namespace Splashdown.Game;

/// <summary>The "更多精彩" item: shown or hidden by the host, opens the host's page when pressed.</summary>
public sealed class MoreGameManager : CompliancePageHook
{
    public const string SetUpName = "SetMoreGame";
    public const string ReplyName = "setMoreGame";
    public const string PageName = "MoreGame";

    protected override string SetUpMethod => SetUpName;
    protected override string ReplyMethod => ReplyName;
    protected override string PageMethod => PageName;

    [HostReply]
    public void setMoreGame(string value) => HideIfRefused(value);

    public void MoreGame() => OpenPage();
}
