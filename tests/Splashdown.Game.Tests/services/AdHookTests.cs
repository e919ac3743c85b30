/*
 * Checks the traffic between the game's ad code and its host in both directions, using a bare
 * engine world and a recording host. Requests made through OpenAD land in the host's call list.
 * Replies come back through HostBridge.SendMessage, which picks the target by object and method
 * name, so a test that expects a reward first adds the maker that creates the ADManager object. A
 * second class loads the real entrance scene to check that it creates this receiver without help.
 */
using Splashdown.Engine;
using Splashdown.Engine.Assets;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Game.Tests.services;

public sealed class AdHookTests
{
    /// <summary>
    /// Has a public method with the same name as the real reply but no mark that allows host calls,
    /// so a bridge that went by name alone would raise Calls.
    /// </summary>
    private sealed class NotAReply : Component
    {
        public int Calls;
        public void ADAward() => Calls++;
    }

    private readonly MemoryLogSink _log = new();
    private readonly RecordingHost _host = new();
    private readonly EngineWorld _world;

    public AdHookTests()
    {
        _world = new EngineWorld(new Logger(_log));
        _world.Get<HostBridge>().Host = _host;
        // The factory's object name differs from the "ADManager" that replies are addressed to, so
        // the object must be given that name when it is created.
        _world.Get<AssetRegistry>().Register(ADManager.ObjectName, new ObjectTemplate(ADManager.ObjectName, () => new SceneObject("ADManager (copy)", new ADManager())));
    }

    private static void AddReceiverMaker() => SceneObject.Spawn("Ads").AddComponent<AddADManager>();

    [Fact]
    public void Only_the_one_argument_ad_point_logs_and_every_form_calls_the_host()
    {
        OpenAD.Instance.PimAD("OpenGameUI");
        OpenAD.Instance.PimAD("OpenLose", true);
        OpenAD.Instance.PimAD("Show30s", false, false);

        Assert.Equal(new[] { "OpenGameUI", "OpenLose", "Show30s" }, _host.CallsWithArguments);
        Assert.Equal(new[] { "OpenGameUI 播放广告" }, _log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// The second request replaces the first for unnamed replies. The second reply is still
    /// delivered and returns true, but finds nothing left to pay.
    /// </summary>
    [Fact]
    public void A_reward_reply_runs_only_the_latest_request_once()
    {
        AddReceiverMaker();
        var paid = new List<string>();
        OpenAD.Instance.ADVideo("GetCoin", () => paid.Add("coin"));
        OpenAD.Instance.ADVideo("GetGem", () => paid.Add("gem"), "ShopPanel");

        var bridge = _world.Get<HostBridge>();
        Assert.True(bridge.SendMessage("ADManager", "ADAward", ""));
        Assert.True(bridge.SendMessage("ADManager", "ADAward", ""));

        Assert.Equal(new[] { "gem" }, paid);
        Assert.Contains("GetGem(ShopPanel)", _host.CallsWithArguments);
    }

    /// <summary>
    /// The throwing callback makes SendMessage return false instead of passing the exception on,
    /// and the next request must still be paid.
    /// </summary>
    [Fact]
    public void A_reward_that_fails_costs_that_reply_only_and_is_logged()
    {
        AddReceiverMaker();
        OpenAD.Instance.ADVideo("GetCoin", () => throw new InvalidOperationException("the shop is gone"));

        Assert.False(_world.Get<HostBridge>().SendMessage("ADManager", "ADAward", ""));

        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("the shop is gone", StringComparison.Ordinal));
        var paid = new List<string>();
        OpenAD.Instance.ADVideo("GetGem", () => paid.Add("gem"));
        Assert.True(_world.Get<HostBridge>().SendMessage("ADManager", "ADAward", ""));
        Assert.Equal(new[] { "gem" }, paid);
    }

    [Fact]
    public void A_named_reply_pays_its_own_video_and_a_closed_video_is_never_paid()
    {
        AddReceiverMaker();
        var paid = new List<string>();
        OpenAD.Instance.ADVideo("GetCoin", () => paid.Add("coin"));
        OpenAD.Instance.ADVideo("GetGem", () => paid.Add("gem"));
        OpenAD.Instance.ADVideo("GetDoubleReward", () => paid.Add("double"));

        // Three requests are open here. The named reply pays the coin, and closing drops the
        // double reward, so its later award pays nothing. The unnamed reply must not fall back to
        // the gem, which is paid by its own name, and only the first time.
        var bridge = _world.Get<HostBridge>();
        bridge.SendMessage("ADManager", "ADAward", "GetCoin");
        bridge.SendMessage("ADManager", "ADClosed", "GetDoubleReward");
        bridge.SendMessage("ADManager", "ADAward", "GetDoubleReward");
        bridge.SendMessage("ADManager", "ADAward", ""); // an unnamed reply: the latest request was dropped
        bridge.SendMessage("ADManager", "ADAward", "GetGem");
        bridge.SendMessage("ADManager", "ADAward", "GetGem");

        Assert.Equal(new[] { "coin", "gem" }, paid);
    }

    [Fact]
    public void The_receiver_is_made_once_per_run_and_survives_scene_loads()
    {
        // Await is static and keeps its value between tests, so it is reset before the maker runs.
        AddADManager.Await = false;
        _world.Scenes.Register("Empty", _ => { });
        AddReceiverMaker();
        var first = SceneManager.Find("ADManager");
        Assert.NotNull(first);
        Assert.True(first!.SurvivesSceneLoads);
        // After 70 frames, 1.4 s, the flag is still false; ten more bring it to 1.6 s, so it turns
        // true in between.
        for (int i = 0; i < 70; i++) _world.Frame(0.02f);
        Assert.False(AddADManager.Await);
        for (int i = 0; i < 10; i++) _world.Frame(0.02f);
        Assert.True(AddADManager.Await);

        _world.Scenes.Load("Empty");
        AddReceiverMaker();

        Assert.Same(first, SceneManager.Find("ADManager"));
        Assert.Equal(new[] { "HomePage", "ReturnHomePage" }, _host.CallsWithArguments);
    }

    /// <summary>
    /// Unlocking 3 locks 5 again without a log line. IsUnLock logs only when the slot is open, so
    /// the last call, after Lock, adds nothing to the four expected lines.
    /// </summary>
    [Fact]
    public void Lock_slots_hold_one_unlocked_slot_at_a_time()
    {
        var ads = OpenAD.Instance;
        ads.UnLock(5);
        ads.UnLock(3);
        Assert.Equal(new[] { 3 }, Enumerable.Range(0, OpenAD.LockSlotCount).Where(i => ads.ADLock[i]));
        Assert.True(ads.IsUnLock(3));
        Assert.Contains(_log.Lines, l => l.Text == "锁3已经解锁");
        ads.Lock(3);
        Assert.False(ads.IsUnLock(3));
        Assert.Equal(new[] { "锁5解锁", "锁3解锁", "锁3已经解锁", "锁3锁住" }, _log.Lines.Select(l => l.Text));
    }

    /// <summary>
    /// The cases are a missing object, a method of the right name without the mark, and a public
    /// method that every object inherits. Each must return false and log a warning.
    /// </summary>
    [Theory]
    [InlineData("Nobody", "ADAward")]
    [InlineData("Target", "ADAward")]
    [InlineData("Target", "ToString")]
    public void Host_messages_reach_only_marked_replies(string objectName, string method)
    {
        var target = SceneObject.Spawn("Target").AddComponent<NotAReply>();

        Assert.False(_world.Get<HostBridge>().SendMessage(objectName, method, "x"));

        Assert.Equal(0, target.Calls);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("refused"));
    }
}

public sealed class EntrySceneReceiverTests
{
    [Fact]
    public void The_first_scene_makes_the_reward_receiver_before_any_stage_runs()
    {
        var world = new EngineWorld();
        Splashdown.Content.ContentCatalog.RegisterAll(world);
        // No frame runs after the load, so the receiver has to exist as soon as Load returns.
        world.Scenes.Load(FieldCommand.Scene_GameEntrance);

        var receiver = SceneManager.Find(ADManager.ObjectName);
        Assert.NotNull(receiver);
        Assert.True(receiver!.SurvivesSceneLoads);
        Assert.Same(receiver.GetComponent<ADManager>(), ADManager.Instance);
    }
}
