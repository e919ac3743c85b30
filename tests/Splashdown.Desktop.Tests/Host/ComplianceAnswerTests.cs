/*
 * Checks how the desktop host answers the game's compliance items: the links to more games, the
 * privacy policy and account deletion, and the customer service mail line. UseHost installs a host
 * with chosen settings, then AddItem builds a button whose hook asks that host and shows or hides
 * itself by the answer. Other tests call the host directly, press an item to open its dialog, or
 * pass the settings through a store. The host must be in place before an item is added, because
 * the answer is checked without running a frame.
 */
using Splashdown.Desktop.Host;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Storage;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Desktop.Tests.Host;

public sealed class ComplianceAnswerTests
{
    /// <summary>
    /// Notes which reply method was called and with what value. The method names matter, as replies
    /// find their method by name.
    /// </summary>
    private sealed class ReplyRecorder : Component
    {
        public List<string> Replies { get; } = new();

        [HostReply] public void setPolicy(string value) => Replies.Add("setPolicy " + value);
        [HostReply] public void Close(string value) => Replies.Add("Close " + value);
    }

    private readonly EngineWorld _world;
    private readonly MemoryLogSink _log = new();

    public ComplianceAnswerTests() => _world = new EngineWorld(new Logger(_log));

    /// <summary>
    /// The mail domain goes to the mailbox separately, because the host's answer carries only the
    /// account; the mail line joins the two.
    /// </summary>
    private void UseHost(HostSettings settings)
    {
        _world.Get<CustomerServiceMailbox>().Domain = settings.MailDomain;
        _world.Get<HostBridge>().Host = new DesktopHost(_world, settings);
    }

    private static T AddItem<T>(string name) where T : ComplianceHook, new()
    {
        var item = UiObjects.Create<Button>(name);
        // The label is built before the hook is added and the object attached, since the mail hook
        // finds its text line by itself and no test hands it over.
        UiObjects.Create<Label>("Text", item.Rect);
        var hook = item.SceneObject.AddComponent<T>();
        SceneObject.Attach(item.SceneObject);
        return hook;
    }

    /// <summary>
    /// An answer of "-1" hides an item; any of the three left visible would fail the second case.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("-1", false)]
    public void Page_items_show_or_hide_as_the_settings_say(string answer, bool shown)
    {
        UseHost(new HostSettings { MoreGame = answer, Policy = answer, Zhuxiao = answer });

        var items = new ComplianceHook[] { AddItem<MoreGameManager>("MoreGame"), AddItem<PolicyManager>("Policy"), AddItem<ZhuxiaoManager>("Zhuxiao") };

        Assert.All(items, item => Assert.Equal(shown, item.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData("1234", "splashdown.example", true, "客服邮箱：1234@splashdown.example")]
    [InlineData("-1", "splashdown.example", false, "")]
    [InlineData("1234", "", false, "")] // no domain set up: no half address
    public void The_mail_line_is_answered_with_the_account_and_shows_the_configured_domain(string account, string domain, bool shown, string text)
    {
        UseHost(new HostSettings { Email = account, MailDomain = domain });

        var email = AddItem<EmailManager>("Mail");

        Assert.Equal(shown, email.SceneObject.ActiveSelf);
        Assert.Equal(text, email.EmailNum!.Text);
    }

    [Fact]
    public void The_reply_goes_to_the_method_that_belongs_to_the_question_not_the_one_named_in_the_call()
    {
        UseHost(new HostSettings { Policy = "7" });
        var target = SceneObject.Spawn("Target").AddComponent<ReplyRecorder>();

        // The arguments name the target object, a reply method and a value. The recorder gets
        // "setPolicy 7" instead: the method follows from the question and the value from the
        // settings, and the mismatched "Close" only leaves a warning in the log.
        _world.Get<HostBridge>().Host!.Call("SetPolicy", new[] { "Target", "Close", "-1" });

        Assert.Equal(new[] { "setPolicy 7" }, target.Replies);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("Close"));
    }

    [Theory]
    [InlineData("MoreGame", "更多精彩", DesktopHost.MoreGamesPageText)]
    [InlineData("Policy", "隐私政策", DesktopHost.PolicyPageText)]
    [InlineData("Zhuxiao", "注销账号", DesktopHost.DeleteAccountPageText)]
    public void Pressing_a_page_item_opens_a_dialog_that_says_what_would_open_there_and_what_this_program_does(string page, string title, string explanation)
    {
        UseHost(new HostSettings());
        var item = page switch
        {
            "MoreGame" => (ComplianceHook)AddItem<MoreGameManager>("Item"),
            "Policy" => AddItem<PolicyManager>("Item"),
            _ => AddItem<ZhuxiaoManager>("Item"),
        };

        item.GetComponent<Button>()!.OnClick.Invoke();

        var dialog = SceneManager.FindFirst<HostPageDialog>();
        Assert.NotNull(dialog);
        Assert.Equal(title, dialog!.SceneObject.FindChild("Panel/Title")!.GetComponent<Label>()!.Text);
        Assert.Equal(explanation, dialog.SceneObject.FindChild("Panel/Explanation")!.GetComponent<Label>()!.Text);
        dialog.Close();
        // The dialog is looked for only after another frame, so closing need not remove it at
        // once.
        _world.Frame(0.02f);
        Assert.Null(SceneManager.FindFirst<HostPageDialog>());
    }

    /// <summary>
    /// A null leaves the key out of the store, unlike a blank answer, which is stored and then
    /// cleaned. A leading @ is dropped from the domain, but one in the middle makes the whole
    /// domain invalid.
    /// </summary>
    [Theory]
    [InlineData(null, null, "-1", "")] // a first run: the mail line hidden, the pages shown
    [InlineData("kefu", "@splashdown.example", "kefu", "splashdown.example")]
    [InlineData("  ", "mail box.example", "-1", "")] // blank answers hide; a domain with a space is no domain
    [InlineData("kefu", "x@y.example", "kefu", "")]
    public void Settings_are_read_from_the_settings_file_and_cleaned(string? email, string? domain, string expectedEmail, string expectedDomain)
    {
        var store = PrefsStore.InMemory();
        if (email != null) store.SetString("hostEmail", email);
        if (domain != null) store.SetString("hostMailDomain", domain);

        var settings = HostSettings.Load(store);

        Assert.Equal(expectedEmail, settings.Email);
        Assert.Equal(expectedDomain, settings.MailDomain);
        Assert.Equal(HostSettings.Shown, settings.Policy);

        // The cleaned values must survive writing and loading unchanged, including a "-1" that
        // stood in for a missing account. Zhuxiao is changed first to show that a page answer is
        // stored too.
        settings.Zhuxiao = "-1";
        settings.WriteTo(store);
        var again = HostSettings.Load(store);
        Assert.Equal((expectedEmail, expectedDomain, "-1"), (again.Email, again.MailDomain, again.Zhuxiao));
    }
}
