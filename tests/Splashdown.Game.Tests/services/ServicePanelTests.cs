/*
 * Tests the settings panel and the reward chest with the templates that ContentCatalog registers,
 * in a TestWorld without the full game loop. AnsweringHost replies to the settings panel's
 * questions through the HostBridge, while RecordingHost leaves replies to the test, which sends
 * them itself. Wallet stands in as the receiver of chest coins. The host has to be installed
 * before a panel opens, because opening already makes calls. Layout and focus are checked only
 * after a few frames or an explicit layout update.
 */
using Splashdown.Content;
using Splashdown.Content.Panels.Services;
using Splashdown.Engine;
using Splashdown.Engine.Host;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.services;

/// <summary>The settings panel and the reward chest as the game builds them.</summary>
public sealed class ServicePanelTests : IDisposable
{
    /// <summary>Answers every compliance question at once, like the host does, hiding the items it is told to.</summary>
    private sealed class AnsweringHost : IHostApplication
    {
        /// <summary>
        /// Kept so that the bridge can be looked up at the moment of the reply.
        /// </summary>
        private readonly EngineWorld _world;
        private readonly HashSet<string> _hidden;

        public AnsweringHost(EngineWorld world, params string[] hidden)
        {
            _world = world;
            _hidden = new HashSet<string>(hidden);
        }

        public List<string> Calls { get; } = new();

        public void Call(string method, string[] arguments)
        {
            Calls.Add(method);
            // A call with three arguments is taken as a question: the first two name the object
            // and method to answer, the third is not used. The reply goes out inside the call
            // itself, so the caller gets its answer before Call returns. "-1" hides the item and
            // other text shows it.
            if (arguments.Length == 3)
                _world.Get<HostBridge>().SendMessage(arguments[0], arguments[1], _hidden.Contains(method) ? "-1" : "kefu");
        }
    }

    /// <summary>
    /// Counts coins and nothing else: gems stay at zero, spending is refused, and the empty event
    /// accessors drop their subscribers, so adding coins notifies nobody.
    /// </summary>
    private sealed class Wallet : IMonenyManager
    {
        public int Coins;
        public int GetCoin() => Coins;
        public int GetGem() => 0;
        public bool SpendGem(int spend) => false;
        public bool SpendCoin(int spend) => false;
        public void AddCoin(int add) => Coins += add;
        public void AddGem(int add) { }
        public event EventHandler<int>? OnCoinChange { add { } remove { } }
        public event EventHandler<int>? OnGemChange { add { } remove { } }
        public event EventHandler? OnSpend { add { } remove { } }
    }

    private readonly TestWorld _test = new();

    public ServicePanelTests()
    {
        ContentCatalog.RegisterAll(_test.World);
        // The mail line is built from the host's answer and this domain, so it has to be set
        // before a settings panel opens.
        _test.World.Get<CustomerServiceMailbox>().Domain = "splashdown.example";
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// A wrong path or a missing Label ends in a null reference, so a renamed template object fails
    /// the test at the lookup.
    /// </summary>
    private static Label TextOf(SettingsPanel panel, string path) => panel.SceneObject.FindChild(path)!.GetComponent<Label>()!;

    /// <summary>
    /// The first opening asks about the four items after OpenSet. The second leaves out SetZhuxiao,
    /// because the row hidden by the earlier answer is not asked about again. Reopening also has to
    /// return the same panel, and its questions are out before any further frame runs.
    /// </summary>
    [Fact]
    public void The_settings_panel_asks_about_every_item_on_each_opening_and_closes_up_around_hidden_ones()
    {
        var host = new AnsweringHost(_test.World, "SetZhuxiao");
        _test.World.Get<HostBridge>().Host = host;

        var panel = SettingsPanel.Open()!;
        _test.Frames(2);

        Assert.Equal(new[] { "OpenSet", "SetPolicy", "SetZhuxiao", "SetMoreGame", "SetEmail" }, host.Calls);
        var items = panel.SceneObject.FindChild("Panel/Items")!;
        Assert.False(items.FindChild("ZhuxiaoItem")!.ActiveSelf);
        Assert.Equal("客服邮箱：kefu@splashdown.example", TextOf(panel, "Panel/Items/EmailItem/EmailNum").Text);
        // the hidden row leaves no gap: more games moves up into its place
        var policy = items.FindChild("PolicyItem")!.GetComponent<RectTransform>()!;
        var moreGames = items.FindChild("MoreGameItem")!.GetComponent<RectTransform>()!;
        // Y falls going down the list: the top of the next row is the policy row's Y less its
        // height and the gap of 24. The last argument compares to three decimals.
        Assert.Equal(policy.AnchoredPosition.Y - policy.SizeDelta.Y - 24f, moreGames.AnchoredPosition.Y, 3);
        // and the panel shrinks by one row and its gap: the language row, the sound switch, the duel's controls, two page
        // rows and the mail line are left
        var body = panel.SceneObject.FindChild("Panel")!.GetComponent<RectTransform>()!;
        // Six rows are left with five gaps between them, so the gaps add 120 to the row heights
        // and the fixed parts above and below the list.
        Assert.Equal(SettingsPanelTemplate.AboveList + 6 * SettingsPanelTemplate.RowHeight + 5 * 24f + SettingsPanelTemplate.BelowList, body.SizeDelta.Y, 3);

        panel._closeButton!.OnClick.Invoke();
        Assert.False(panel.IsShown);
        // Emptied so that the comparison below sees the second opening alone.
        host.Calls.Clear();
        Assert.Same(panel, SettingsPanel.Open());
        Assert.Equal(new[] { "OpenSet", "SetPolicy", "SetMoreGame", "SetEmail" }, host.Calls);
    }

    [Fact]
    public void The_language_row_pressed_with_the_keys_switches_every_caption_and_back()
    {
        _test.World.Get<HostBridge>().Host = new AnsweringHost(_test.World);
        var keys = new ScriptedInput { WindowWidth = 600, WindowHeight = 1040 };
        _test.World.InputSource = keys;
        var panel = SettingsPanel.Open()!;
        _test.Frames(2, 1f / 60f);
        var captions = _test.World.Get<Captions>();
        var title = TextOf(panel, "Panel/Title");

        // down for a frame, up the next: a button goes on the way up
        void Tap(Key key)
        {
            keys.TapKey(key);
            _test.Frames(2, 1f / 60f);
        }

        Tap(Key.Tab);
        // the language row is the panel's top row
        for (int i = 0; i < 6; i++) Tap(Key.Up);
        // Enter and Space act on whatever has the focus, so the focus is checked before either is
        // pressed. A changed row order then shows up here and not as a puzzling language failure.
        Assert.Equal("LanguageItem", _test.World.Get<FocusNavigator>().Focused?.SceneObject.Name);
        Tap(Key.Enter);
        Assert.Equal(CaptionLanguage.English, captions.Language);
        // The label keeps its Chinese text in both languages. Captions.Show translates it on the
        // way to the screen, so switching back needs no stored copy of the old text.
        Assert.Equal("Settings", captions.Show(title.Text));
        Assert.Equal("设置", title.Text);

        Tap(Key.Space);
        Assert.Equal(CaptionLanguage.Chinese, captions.Language);
        Assert.Equal("设置", captions.Show(title.Text));
    }

    [Fact]
    public void The_sound_switch_turns_the_sound_off_and_on_and_shows_a_mute_made_elsewhere()
    {
        _test.World.Get<HostBridge>().Host = new AnsweringHost(_test.World);
        var panel = SettingsPanel.Open()!;
        _test.Frames(2);
        var audio = _test.World.Get<Splashdown.Engine.Audio.AudioSystem>();
        var sound = panel.SceneObject.FindChild("Panel/Items/SoundItem")!.GetComponent<SoundSwitch>()!;
        var state = TextOf(panel, "Panel/Items/SoundItem/Switch/State");
        Assert.Equal(SoundSwitch.OnText, state.Text);

        sound.button!.OnClick.Invoke();
        _test.Frames(1);
        Assert.True(audio.Muted);
        Assert.Equal(SoundSwitch.OffText, state.Text);

        // Unmutes behind the switch's back, straight on the audio system. The label has to follow
        // within one frame, so it must reflect the audio state and not its own last click.
        audio.Muted = false;
        _test.Frames(1);
        Assert.Equal(SoundSwitch.OnText, state.Text);
    }

    [Fact]
    public void The_offered_chest_pays_its_coins_into_the_wallet_once_its_video_has_been_watched()
    {
        var host = new RecordingHost();
        _test.World.Get<HostBridge>().Host = host;
        // The video's answer is addressed to this object by name, so it has to exist before the
        // message is sent.
        SceneObject.Spawn(ADManager.ObjectName).AddComponent<ADManager>();
        var wallet = new Wallet();

        RewardChest.Offer(wallet);
        var chest = SceneManager.FindFirst<CrazyBox>()!;
        // Clicks the icon's own button instead of calling OnClickBox, so the wiring of the built
        // template is tested too.
        var tap = chest.icon!.GetComponent<Button>()!;
        for (int i = 0; i < 5; i++) tap.OnClick.Invoke();
        Assert.Equal(new[] { "OpenChest" }, host.Calls);
        // Opening the chest only asks for the video. Coins paid at this point would be paid
        // unwatched.
        Assert.Equal(0, wallet.Coins);

        _test.World.Get<HostBridge>().SendMessage(ADManager.ObjectName, "ADAward", "");
        Assert.Equal(RewardChest.Coins, wallet.Coins);
    }

    [Fact]
    public void Staying_on_any_scenery_menu_fires_the_timed_point_and_a_race_level_does_not()
    {
        var host = new RecordingHost();
        _test.World.Get<HostBridge>().Host = host;
        foreach (var style in Splashdown.Content.Sceneries.SceneryStyle.All)
        {
            _test.World.Scenes.Load(style.MenuScene);
            // At the default frame length, 305 frames are enough for one timed point on a menu and
            // too few for two. The level gets the same time, so a timer running there would add
            // calls to the expected three.
            _test.Frames(305);
            _test.World.Scenes.Load(style.LevelScene);
            _test.Frames(305);
        }

        Assert.Equal(Enumerable.Repeat(Add30AD.ActionName, 3), host.Calls);
    }

    // The chest is chosen for the window's shape when it opens; the window may turn while it is up.
    [Theory]
    [InlineData(600, 1040)]
    [InlineData(1280, 720)]
    public void The_chest_fits_the_window_it_opens_in_and_still_fits_once_the_window_turns(int width, int height)
    {
        var menu = UiObjects.CreateCanvas("Menu");
        SceneObject.Attach(menu.SceneObject);
        // The menu is laid out at the window's size before the offer, so that the chest has a
        // window shape to go by.
        menu.UpdateLayout(width, height);
        RewardChest.Offer(new Wallet());

        var chestCanvas = CrazyBoxManager.instance!.GetComponent<Canvas>()!;
        // The first pass checks the shape the chest opened in. The second swaps width and height
        // on the same canvas, as when 600×1040 turns into 1040×600.
        foreach (var (w, h) in new[] { (width, height), (height, width) })
        {
            chestCanvas.UpdateLayout(w, h);
            foreach (var part in new[] { "Title", "Chest", "ProgressBar", "NoThanks" })
            {
                var bounds = chestCanvas.SceneObject.FindChild("CrazyBoxPanel/" + part)!.GetComponent<RectTransform>()!.ScreenBounds;
                // Edges may touch the window's border but not cross it. The message names the part
                // and the size, since one theory case covers eight checks.
                Assert.True(bounds.X >= 0f && bounds.Y >= 0f && bounds.X + bounds.Width <= w && bounds.Y + bounds.Height <= h, $"{part} at {w}×{h}: {bounds}");
            }
        }
        var mark = chestCanvas.SceneObject.FindChild("CrazyBoxPanel/ProgressBar/OpenMark")!.GetComponent<RectTransform>()!;
        // Ties the mark drawn on the bar to the fill at which the chest opens. Changing
        // CrazyBox.OpenAt without moving the mark in the template fails here.
        Assert.Equal(CrazyBox.OpenAt, mark.AnchorMin.X);
    }

    [Fact]
    public void The_player_can_leave_the_chest_without_tapping_it()
    {
        RewardChest.Offer(new Wallet());
        var chest = SceneManager.FindFirst<CrazyBox>()!;

        // No frame runs after the click, so the button has to hide the chest at once.
        chest.SceneObject.FindChild("NoThanks")!.GetComponent<Button>()!.OnClick.Invoke();

        Assert.False(chest.SceneObject.ActiveInHierarchy);
    }
}
