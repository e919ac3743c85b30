/*
 * Follows rewarded videos from the game's request through the desktop host and its overlay to the
 * reward, and checks that only a video that runs to its end pays. AskForVideo installs a host and
 * starts a video whose callback counts in _rewards; RunSeconds then moves the world on in small
 * frames. Other tests close the video early, by its overlay or the back key, overlap two videos,
 * or look at captions, notices and log lines.
 */
using Splashdown.Content.Languages;
using Splashdown.Desktop.Host;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Desktop.Tests.Host;

public sealed class DesktopHostTests
{
    private readonly EngineWorld _world;
    private readonly MemoryLogSink _log = new();
    private int _rewards;

    public DesktopHostTests()
    {
        _world = new EngineWorld(new Logger(_log));
        // The object must carry this name because the host's replies are addressed to it by name.
        // The frame after it lets the component start before a video is asked for.
        SceneObject.Spawn(ADManager.ObjectName).AddComponent<ADManager>();
        _world.Frame(0.02f);
    }

    /// <summary>
    /// Each call installs a new host, so a test can change the settings between two videos while
    /// _rewards keeps counting.
    /// </summary>
    private void AskForVideo(HostSettings settings)
    {
        _world.Get<HostBridge>().Host = new DesktopHost(_world, settings);
        OpenAD.Instance.ADVideo("GetCoin", () => _rewards++);
    }

    /// <summary>
    /// Steps of 0.05 s add up with float rounding, so a run may be one frame longer than asked; the
    /// tests keep a margin around the end of a video. The time scale stays set afterwards.
    /// </summary>
    private void RunSeconds(float seconds, float timeScale = 1f)
    {
        _world.Clock.TimeScale = timeScale;
        for (float t = 0; t < seconds; t += 0.05f)
            _world.Frame(0.05f);
    }

    /// <summary>
    /// Searches anew on each use, so it turns null once the overlay has gone.
    /// </summary>
    private static RewardedVideoOverlay? Overlay => SceneManager.FindFirst<RewardedVideoOverlay>();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // a paused game still sees the video end
    public void A_video_that_runs_to_the_end_pays_once_and_goes_away(float timeScale)
    {
        AskForVideo(new HostSettings { VideoSeconds = 2f });
        Assert.NotNull(Overlay);

        // At 1.5 s of a 2 s video nothing is paid yet. The next second passes the end, and the
        // count must be exactly 1.
        RunSeconds(1.5f, timeScale);
        Assert.Equal(0, _rewards);
        RunSeconds(1f, timeScale);

        Assert.Equal(1, _rewards);
        Assert.Null(Overlay);
    }

    [Theory]
    [InlineData(CaptionLanguage.Chinese, "看视频领 300 金币", "广告视频", "关闭")]
    [InlineData(CaptionLanguage.English, "Watch a video for 300 coins", "Rewarded video", "Close")]
    public void The_overlay_says_what_the_video_gives_in_one_language_and_the_host_still_hears_its_name(CaptionLanguage language, string gives, string title, string close)
    {
        var captions = _world.Get<Captions>();
        captions.UseEnglish(EnglishCaptions.Build());
        captions.SetLanguage(language);
        AskForVideo(new HostSettings { VideoSeconds = 1f });
        var labels = new List<Label>();
        Overlay!.SceneObject.GetComponentsInChildren(labels, includeInactive: true);
        // Labels hold source text, so each passes through the captions to get what the player
        // reads; empty ones are dropped.
        var shown = labels.Select(l => captions.Show(l.Text)).Where(t => t.Length > 0).ToList();

        Assert.Contains(gives, shown);
        Assert.Contains(title, shown);
        Assert.Contains(close, shown);
        Assert.DoesNotContain(shown, t => t.Contains("GetCoin", StringComparison.Ordinal));
        Assert.Contains(_log.Lines, l => l.Text == "Host: rewarded video GetCoin");
        RunSeconds(1.5f);
        Assert.Equal(1, _rewards);
    }

    [Fact]
    public void Closing_early_or_having_no_videos_pays_nothing()
    {
        AskForVideo(new HostSettings { VideoSeconds = 2f });
        RunSeconds(0.5f);
        Overlay!.Close();
        // Long enough to pass the point where the 2 s video would have ended, so a reward that was
        // merely delayed would show up.
        RunSeconds(3f);
        Assert.Equal(0, _rewards);

        AskForVideo(new HostSettings { VideosAvailable = false });
        RunSeconds(5f);
        Assert.Equal(0, _rewards);
        Assert.Contains(_log.Lines, l => l.Text.Contains("videos unavailable"));
    }

    [Fact]
    public void A_video_closed_early_drops_its_reward_for_good_and_says_so_on_screen()
    {
        AskForVideo(new HostSettings { VideoSeconds = 2f });
        RunSeconds(0.5f);
        Overlay!.Close();
        _world.Frame(0.05f);

        Assert.Equal(DesktopHost.NoRewardLine, _world.Get<ScreenNotices>().FlashText);
        // a reply arriving late from the host finds nothing to pay
        _world.Get<HostBridge>().SendMessage(ADManager.ObjectName, DesktopHost.RewardReply, "");
        Assert.Equal(0, _rewards);
        RunSeconds(ScreenNotices.FlashSeconds + 0.5f);
        Assert.Equal("", _world.Get<ScreenNotices>().FlashText);
    }

    [Fact]
    public void Two_videos_in_flight_each_pay_their_own_reward()
    {
        var paid = new List<string>();
        _world.Get<HostBridge>().Host = new DesktopHost(_world, new HostSettings { VideoSeconds = 1f });
        OpenAD.Instance.ADVideo("GetCoin", () => paid.Add("coin"));
        RunSeconds(0.5f);
        // The coin video runs from 0 to 1 s and the gem video from 0.5 to 1.5 s. The checks fall
        // at about 1.2 and 1.9 s, so each sees one more video end, and a shared callback would pay
        // the wrong name.
        OpenAD.Instance.ADVideo("GetGem", () => paid.Add("gem"));

        RunSeconds(0.7f); // the coin video ends first
        Assert.Equal(new[] { "coin" }, paid);
        RunSeconds(0.7f);
        Assert.Equal(new[] { "coin", "gem" }, paid);
    }

    [Fact]
    public void The_back_key_closes_a_running_video_without_paying()
    {
        var input = new Splashdown.Engine.InputSystem.ScriptedInput();
        _world.InputSource = input;
        AskForVideo(new HostSettings { VideoSeconds = 2f });
        RunSeconds(0.5f);

        // The tap is read in the next frame, with 1.5 s of the video left; the 3 s that follow
        // would be enough for it to pay if it were still running.
        input.TapKey(Splashdown.Engine.InputSystem.Key.Escape);
        RunSeconds(3f);

        Assert.Null(Overlay);
        Assert.Equal(0, _rewards);
    }

    [Fact]
    public void Ordinary_ad_points_are_only_logged()
    {
        _world.Get<HostBridge>().Host = new DesktopHost(_world, new HostSettings());
        OpenAD.Instance.PimAD("OpenGameUI", false);
        Assert.Null(Overlay);
        Assert.Contains(_log.Lines, l => l.Text == "Host: ad point OpenGameUI");
    }
}
