using Splashdown.Engine;
using Splashdown.Engine.Host;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>The customer-service mail line: hidden or filled in by the host; it is only shown, never pressed.</summary>
public sealed class EmailManager : ComplianceHook
{
    public const string SetUpName = "SetEmail";
    public const string ReplyName = "setEmail";
    /// <summary>The mail line; the host gives the account, the game adds the domain.</summary>
    public const string CaptionFormat = "客服邮箱：{0}";

    public Label? EmailNum;

    protected override string SetUpMethod => SetUpName;
    protected override string ReplyMethod => ReplyName;

    /// <summary>
    /// A label assigned beforehand is kept; only a null one is looked up among the children.
    /// </summary>
    protected override void OnCreate() => EmailNum ??= GetComponentInChildren<Label>();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var button = GetComponent<Button>();
        if (button != null)
            button.Enabled = false;
    }

    [HostReply]
    public void setEmail(string value)
    {
        if (HideIfRefused(value) || EmailNum == null)
            return;
        EmailNum.SetFormat(CaptionFormat, EngineWorld.Current.Get<CustomerServiceMailbox>().AddressOf(value));
    }
}
