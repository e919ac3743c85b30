/*
 * Checks the menu items that ask the host for their setting at each activation and hide themselves
 * when the answer is -1. AddItem builds a button with a label and a hook, and attaching it to the
 * scene sends the first request. That request names the item and the reply method, and the tests
 * answer through HostBridge.SendMessage with the same two names. Mail text and page buttons are
 * covered on the same setup.
 */
using Splashdown.Engine;
using Splashdown.Engine.Host;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.services;

public sealed class ComplianceHookTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly RecordingHost _host = new();

    public ComplianceHookTests() => _test.World.Get<HostBridge>().Host = _host;

    public void Dispose() => _test.Dispose();

    private HostBridge Bridge => _test.World.Get<HostBridge>();

    private static T AddItem<T>(string name, T hook) where T : Component
    {
        var item = UiObjects.Create<Button>(name);
        UiObjects.Create<Label>("Text", item.Rect);
        item.SceneObject.AddComponent(hook);
        // Attaching comes last because it activates the hook, which by then needs its button, its
        // label and the item's name.
        SceneObject.Attach(item.SceneObject);
        return hook;
    }

    /// <summary>
    /// The expected text is the host method with the item's name, the reply method and the test
    /// value, which is -1 unless set, as for the mail item.
    /// </summary>
    public static TheoryData<ComplianceHook, string> Hooks() => new()
    {
        { new EmailManager { TestValue = "5" }, "SetEmail(Item,setEmail,5)" },
        { new MoreGameManager(), "SetMoreGame(Item,setMoreGame,-1)" },
        { new PolicyManager(), "SetPolicy(Item,setPolicy,-1)" },
        { new ZhuxiaoManager(), "SetZhuxiao(Item,setZhuxiao,-1)" },
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void Each_activation_asks_the_host_and_a_minus_one_reply_hides_the_item(ComplianceHook hook, string expectedCall)
    {
        var item = AddItem("Item", hook).SceneObject;
        // Switching off and on is the second activation after the one in AddItem, hence two equal
        // requests.
        item.SetActive(false);
        item.SetActive(true);
        Assert.Equal(new[] { expectedCall, expectedCall }, _host.CallsWithArguments);

        // The part between the commas is the reply method, such as setEmail.
        string reply = expectedCall.Split(',')[1];
        Assert.True(Bridge.SendMessage("Item", reply, "1"));
        Assert.True(item.ActiveSelf);
        Assert.True(Bridge.SendMessage("Item", reply, "-1"));

        Assert.False(item.ActiveSelf);
        Assert.Equal(1, _test.Logs.CountLines("隐藏Item"));
    }

    /// <summary>
    /// Attribute arguments must be constants, so ACCOUNT stands for the long text built in the
    /// test: two million characters go in, and MaxPartLength of them may be shown.
    /// </summary>
    [Theory]
    [InlineData("splashdown.example", "1234", "客服邮箱：1234@splashdown.example")]
    [InlineData("", "kefu", "客服邮箱：kefu")] // no domain configured: no dangling at sign
    [InlineData("splashdown.example", "ACCOUNT", "客服邮箱：ACCOUNT@splashdown.example")] // a flood from the host is cut to one line
    public void The_mail_line_shows_the_caption_the_account_and_the_configured_domain(string domain, string account, string expected)
    {
        string flood = new('k', 2_000_000);
        string shown = new('k', CustomerServiceMailbox.MaxPartLength);
        _test.World.Get<CustomerServiceMailbox>().Domain = domain;
        var email = AddItem("Mail", new EmailManager());

        Bridge.SendMessage("Mail", "setEmail", account == "ACCOUNT" ? flood : account);
        expected = expected.Replace("ACCOUNT", shown);

        Assert.Equal(expected, email.EmailNum!.Text);
        Assert.False(email.GetComponent<Button>()!.Enabled);
    }

    [Theory]
    [InlineData(typeof(MoreGameManager), "MoreGame")]
    [InlineData(typeof(PolicyManager), "Policy")]
    [InlineData(typeof(ZhuxiaoManager), "Zhuxiao")]
    public void Pressing_a_page_item_opens_its_host_page_once_per_press_however_often_it_was_shown(Type hookType, string page)
    {
        var hook = AddItem("Item", (CompliancePageHook)Activator.CreateInstance(hookType)!);
        hook.SceneObject.SetActive(false);
        hook.SceneObject.SetActive(true);
        // Drops the requests from the two activations, so the list holds only what the press
        // causes; a click listener added at each activation would open the page twice.
        _host.Clear();

        hook.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(new[] { page }, _host.CallsWithArguments);
        Assert.True(hook.FirstEnable);
    }
}
