/*
 * Drives the reward chest inside a TestWorld whose host only records calls, covering taps, drain,
 * loss, reward and clips. The constructor installs that host, spawns the ADManager that receives
 * the host's messages and registers a hand-built chest template. Tests open the chest through
 * CrazyBoxManager, tap it with OnClickBox and move time on with RealSeconds.
 * CrazyBoxManager.instance is static and there to use only once a chest has been created, so
 * OpenChest has to run before a test sets options or listeners on it.
 */
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Host;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Tests.services;

public sealed class RewardChestTests : IDisposable
{
    private const float SpawnSeconds = 0.5f;
    private const float BoxSeconds = 0.3f;

    private static readonly AnimatorController ChestClips = BuildClips();

    private readonly TestWorld _test = new();
    private readonly RecordingHost _host = new();

    public RewardChestTests()
    {
        _test.World.Get<HostBridge>().Host = _host;
        SceneObject.Spawn(ADManager.ObjectName).AddComponent<ADManager>();
        // Only the vertical resource gets a template. The horizontal one stays unregistered, and
        // the missing-template test relies on that.
        _test.World.Templates.Register(CrazyBoxManager.VerticalResource, BuildChestCanvas);
        _test.World.Scenes.Register("Elsewhere", _ => { });
    }

    public void Dispose() => _test.Dispose();

    private static AnimatorController BuildClips()
    {
        var controller = new AnimatorController("Chest");
        var layer = controller.AddLayer("Base");
        // An Animator begins in the state added first, so the spawn clip has to stay ahead of the
        // box clip.
        layer.AddState(CrazyBox.SpawnClip, SpawnSeconds, loop: false);
        layer.AddState(CrazyBox.BoxClip, BoxSeconds, loop: false);
        return controller;
    }

    /// <summary>
    /// Handed to Templates as a factory for the chest resource. The CrazyBox receives its icon, bar
    /// and text in the initializer, so they are set before the component is attached, and the
    /// Animator sits on the icon, not on the panel.
    /// </summary>
    private static SceneObject BuildChestCanvas()
    {
        var canvas = UiObjects.CreateCanvas("ChestCanvas");
        var manager = canvas.SceneObject.AddComponent<CrazyBoxManager>();
        var panel = UiObjects.Create("Panel", canvas.Rect);
        manager.carzyBoxPanel = panel.SceneObject;
        var icon = UiObjects.Create<Image>("Icon", panel);
        icon.SceneObject.AddComponent<Animator>().Controller = ChestClips;
        panel.SceneObject.AddComponent(new CrazyBox
        {
            icon = icon.SceneObject,
            progressBar = UiObjects.Create<Image>("Bar", panel),
            bonusText = UiObjects.Create<Label>("Bonus", panel),
        });
        return canvas.SceneObject;
    }

    /// <summary>
    /// The reward is set after creation because the manager instance comes into being with the
    /// chest. Leaving it out stores null, for tests that never reach the payment.
    /// </summary>
    private static CrazyBox OpenChest(Action? reward = null)
    {
        CrazyBoxManager.CreateCarzyBox_ver();
        CrazyBoxManager.instance!.completeEvent1 = reward;
        return SceneManager.FindFirst<CrazyBox>()!;
    }

    private void RealSeconds(float seconds)
    {
        _test.World.Clock.TimeScale = 0f; // the chest lives on real time: a paused game must not stop it
        // Rounding protects the frame count from float error: 0.4 s must give 8 frames of 0.05 s,
        // and a plain cast would cut a quotient just below 8 down to 7. The time scale stays at
        // zero after the call.
        _test.Frames((int)MathF.Round(seconds / 0.05f), 0.05f);
    }

    /// <summary>
    /// No frame runs between the taps, so nothing drains and the fills are exact: the first tap
    /// gives 0.09 and each later one adds 0.15, which ends at 0.69. Checking that the chest is
    /// unfinished before each tap pins the opening to the fifth.
    /// </summary>
    [Fact]
    public void The_chest_opens_on_the_fifth_tap_asks_for_its_video_and_pays_when_the_video_ends()
    {
        int paid = 0;
        var chest = OpenChest(() => paid++);

        var fills = new List<float>();
        for (int tap = 0; tap < 5; tap++)
        {
            Assert.False(chest.finished);
            chest.OnClickBox();
            fills.Add(chest.progressBar!.FillAmount);
        }

        Assert.Equal(new[] { 0.09f, 0.24f, 0.39f, 0.54f, 0.69f }, fills.Select(f => MathF.Round(f, 4)));
        Assert.True(chest.finished);
        Assert.Equal(new[] { "OpenChest" }, _host.CallsWithArguments);
        Assert.True(chest.bonusText!.SceneObject.ActiveSelf);
        Assert.Equal("恭喜获得奖励", chest.bonusText.Text);
        Assert.False(chest.progressBar!.SceneObject.ActiveSelf);

        chest.OnClickBox(); // taps after opening change nothing
        Assert.Single(_host.CallsWithArguments);

        // After 8 frames the opened chest is still up and after 4 more it is gone, so it has to
        // hide between 0.4 and 0.6 real seconds.
        RealSeconds(0.4f);
        Assert.True(chest.SceneObject.ActiveInHierarchy);
        RealSeconds(0.2f);
        Assert.False(chest.SceneObject.ActiveInHierarchy);

        // Plays the host's part when the video ends: the message is addressed by object name and
        // reaches the reward through ADManager. The chest is already hidden here, so payment must
        // not depend on its being active.
        _test.World.Get<HostBridge>().SendMessage(ADManager.ObjectName, "ADAward", "");
        Assert.Equal(1, paid);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bar_that_drains_to_empty_loses_once_and_hides_the_chest_only_when_asked(bool dismissOnLose)
    {
        var chest = OpenChest();
        chest.decrease = 0.5f;
        CrazyBoxManager.instance!.dismissOnLose = dismissOnLose;
        int losses = 0;
        CrazyBoxManager.instance.loseEvent.AddListener(() => losses++);

        // One tap puts 0.09 on the bar, and the 20 frames that follow are enough to empty it at
        // this drain.
        chest.OnClickBox();
        RealSeconds(1f);

        Assert.Equal(0f, chest.progressBar!.FillAmount);
        Assert.Equal(1, losses);
        // a dismissed chest first says it got away, then goes
        Assert.True(chest.SceneObject.ActiveInHierarchy);
        Assert.Equal(dismissOnLose, chest.bonusText!.SceneObject.ActiveSelf);
        if (dismissOnLose) Assert.Equal(CrazyBox.LostText, chest.bonusText.Text);
        RealSeconds(CrazyBox.LostNoteRealSeconds);
        Assert.Equal(!dismissOnLose, chest.SceneObject.ActiveInHierarchy);
        // Counted again after the note's time: where the chest stays up its bar is still empty,
        // and a loss raised on each empty frame would show here.
        Assert.Equal(1, losses);
        Assert.Empty(_host.CallsWithArguments);
    }

    [Fact]
    public void An_opened_chest_is_not_lost_while_it_goes_away()
    {
        var chest = OpenChest();
        // Ten times the drain of the losing test, so a bar that went on draining after the opening
        // would run empty during the wait below, while the chest is still on screen.
        chest.decrease = 5f;
        int losses = 0;
        CrazyBoxManager.instance!.loseEvent.AddListener(() => losses++);

        while (!chest.finished) chest.OnClickBox();
        RealSeconds(0.4f);

        Assert.Equal(0, losses);
    }

    [Fact]
    public void A_tap_plays_the_box_clip_only_once_the_spawn_clip_has_ended()
    {
        var chest = OpenChest();
        var animator = chest.anim!;
        Assert.False(animator.Enabled); // stepped by the chest, not by game time

        chest.OnClickBox();
        Assert.Equal(CrazyBox.SpawnClip, animator.GetCurrentStateInfo(0).Name);

        // 0.55 s is 11 frames, one more than the 10 the spawn clip lasts, so the second tap comes
        // after its end.
        RealSeconds(SpawnSeconds + 0.05f);
        Assert.False(chest.isPlaying);
        chest.OnClickBox();
        Assert.Equal(CrazyBox.BoxClip, animator.GetCurrentStateInfo(0).Name);
        Assert.True(chest.isPlaying);
    }

    [Fact]
    public void Showing_the_chest_again_starts_a_fresh_round_on_the_same_panel_which_survives_scene_loads()
    {
        var chest = OpenChest();
        while (!chest.finished) chest.OnClickBox();
        // Long enough for the opened chest to hide, so the second creation has to show the panel
        // again and reset it.
        RealSeconds(0.6f);
        var first = CrazyBoxManager.instance;

        _test.World.Scenes.Load("Elsewhere");
        _test.Frames(1);
        CrazyBoxManager.CreateCarzyBox_ver();

        Assert.Same(first, CrazyBoxManager.instance);
        Assert.True(chest.SceneObject.ActiveInHierarchy);
        Assert.False(chest.finished);
        Assert.Equal(0f, chest.progressBar!.FillAmount);
        Assert.True(chest.progressBar.SceneObject.ActiveSelf);
        Assert.False(chest.bonusText!.SceneObject.ActiveSelf);

        CrazyBoxManager.DestroyCarzyBox();
        // A frame passes before the destruction is checked. The search below includes inactive
        // objects, so a chest that was merely hidden would be found.
        _test.Frames(1);
        Assert.Null(CrazyBoxManager.instance);
        Assert.Null(SceneManager.FindFirst<CrazyBox>(includeInactive: true));
    }

    [Fact]
    public void A_missing_chest_template_is_logged_not_thrown()
    {
        CrazyBoxManager.CreateCarzyBox_hor();

        Assert.Null(CrazyBoxManager.instance);
        Assert.Equal(1, _test.Logs.CountLines("未找到资源：" + CrazyBoxManager.HorizontalResource));
    }

    [Fact]
    public void An_unscaled_loop_keeps_going_while_the_game_is_paused_and_a_one_shot_clip_wraps()
    {
        var glow = SceneObject.Spawn("Glow");
        glow.AddComponent<Animator>().Controller = ChestClips; // Spawn first: a one-shot clip of SpawnSeconds
        var loop = glow.AddComponent<UnscaledAnimation>();

        // 0.75 s on a 0.5 s clip is one and a half runs, so a clip that wraps stands near 0.5. One
        // 0.05 s frame is a tenth of the clip, which is the tolerance on either side.
        RealSeconds(SpawnSeconds * 1.5f);

        var state = loop.anim!.GetCurrentStateInfo(0);
        Assert.Equal(CrazyBox.SpawnClip, state.Name);
        Assert.InRange(state.NormalizedTime, 0.4f, 0.6f);
    }
}
