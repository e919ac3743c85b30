/*
 * Fills in the support address line. Activation runs the base class's step and then switches off a
 * button on the same object, and a later setEmail reply either hides the item or writes the
 * caption and address into the label.
 */
using Splashdown.Engine;
using Splashdown.Engine.Host;
using Splashdown.Engine.UI;

namespace Splashdown.Game;

/// <summary>The customer-service mail line: hidden or filled in by the host; it is only shown, never pressed.</summary>
public sealed class EmailManager : ComplianceHook
{
    public const string SetUpName = "SetEmail";
    public const string ReplyName = "setEmail";
    public const string Caption = "客服邮箱：";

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
        EmailNum.Text = Caption + EngineWorld.Current.Get<CustomerServiceMailbox>().AddressOf(value);
    }
}
