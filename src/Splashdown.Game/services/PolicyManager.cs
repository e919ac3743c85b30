using Splashdown.Engine.Host;

namespace Splashdown.Game;

/// <summary>The "隐私政策" item: shown or hidden by the host, opens the host's page when pressed.</summary>
public sealed class PolicyManager : CompliancePageHook
{
    public const string SetUpName = "SetPolicy";
    public const string ReplyName = "setPolicy";
    public const string PageName = "Policy";

    protected override string SetUpMethod => SetUpName;
    protected override string ReplyMethod => ReplyName;
    protected override string PageMethod => PageName;

    [HostReply]
    public void setPolicy(string value) => HideIfRefused(value);

    public void Policy() => OpenPage();
}
