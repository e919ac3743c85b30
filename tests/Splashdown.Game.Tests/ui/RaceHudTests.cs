/*
 * Checks the race display: rank badge, progress bars, death counter and back button. FakeProgress
 * stands in for the race's progress manager, so tests set progress values directly and raise rank
 * changes by hand. The constructor registers it, initialises the panel and then shows it, and the
 * tests let frames pass to see when the display catches up.
 */
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Tests.ui;

public sealed class RaceHudTests : IDisposable
{
    private sealed class FakeProgress : IProgressManager
    {
        public float Player, Rival;
        public event EventHandler<int>? OnPlayRankChange;
        public void RaiseRank(int rank) => OnPlayRankChange?.Invoke(this, rank);
        /// <summary>
        /// An event can be compared with null only inside the class that declares it, and it is
        /// null when nobody listens. This is how the tests see whether the panel has unsubscribed.
        /// </summary>
        public bool HasListeners => OnPlayRankChange != null;
        public float GetPlayerProgress() => Player;
        public float GetEnemyProgressByBestOne() => Rival;
        public int GetPlayerRank() => 0;
        public void RegisterReference(IPlayerController a, IEnemyManager b, Material c) { }
        public void Initialize() { }
    }

    private readonly RaceFlowWorld _test = new();
    private readonly FakeProgress _progress = new();
    private readonly InGamePanel _hud;

    public RaceHudTests()
    {
        // The panel is fetched without being shown, so that its progress source is registered and
        // its values are initialised before it appears.
        _hud = (InGamePanel)_test.UIManager.GetUI(UIType.InGamePanel)!;
        _hud.RegisterReference(_progress);
        _hud.Initialize();
        _test.UIManager.ShowUI(UIType.InGamePanel);
    }

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(1, 0, null)]
    [InlineData(3, 2, null)]
    [InlineData(4, -1, "第4名")]
    [InlineData(5, -1, "第5名")]
    public void Top_three_show_a_medal_and_lower_ranks_show_text(int rank, int medal, string? text)
    {
        _progress.RaiseRank(rank);

        Assert.Equal(medal >= 0, _hud._rangeImg!.Enabled);
        Assert.Equal(text != null, _hud._rangeTxt!.SceneObject.ActiveSelf);
        if (medal >= 0) Assert.Same(_hud.rangeSprite[medal], _hud._rangeImg.Sprite);
        else Assert.Equal(text, _hud._rangeTxt.Text);
    }

    [Fact]
    public void Every_rank_change_pops_the_badge_from_half_size()
    {
        var badge = _hud._rangeImg!.Rect;
        _progress.RaiseRank(2);
        // Lets the first pop finish, so the drop to 0.5 below can only come from the second
        // change.
        _test.Run(0.3f);
        Assert.Equal(1f, badge.LocalScale.X, 3);

        _progress.RaiseRank(1);
        Assert.Equal(0.5f, badge.LocalScale.X, 3);
        _test.Run(0.3f);
        Assert.Equal(1f, badge.LocalScale.X, 3);
    }

    [Fact]
    public void Bars_move_in_steps_and_stay_inside_empty_and_full()
    {
        _progress.Player = -0.4f;
        _progress.Rival = 1.6f;
        // Both bars start at 0.5, a value the progress source does not give, so the first refresh
        // is visible. It must then clamp -0.4 to 0 and 1.6 to 1.
        _hud.SetPlayPrecent(0.5f);
        _hud.SetEenemyPrecent(0.5f);

        // After 0.25 s the bar is still untouched; within the next 0.1 s the refresh falls due.
        _test.Run(0.25f);
        Assert.Equal(0.5f, _hud._playSlier!.Value);

        _test.Run(0.1f);
        Assert.Equal(0f, _hud._playSlier.Value);
        Assert.Equal(1f, _hud._enemySlider!.Value);
    }

    [Fact]
    public void Frames_longer_than_the_interval_refresh_every_frame_and_restart_the_timer()
    {
        _test.World.Frame(0.32f);
        _progress.Player = 0.2f;
        // One frame of 0.32 s is longer than the interval, so this frame alone must bring in the
        // new 0.2. The timer then restarts at 0 and carries no remainder over.
        _test.World.Frame(0.32f);

        Assert.Equal(0.2f, _hud._playSlier!.Value, 4);
        Assert.Equal(0f, _hud.timer);
    }

    [Fact]
    public void Initialize_empties_the_bars_and_the_counter_but_keeps_the_last_rank()
    {
        _progress.RaiseRank(5);
        _hud._deathTxt!.Text = "7";
        _hud.SetPlayPrecent(0.8f);

        _hud.Initialize();

        Assert.Equal((0f, 0f, "0"), (_hud._playSlier!.Value, _hud._enemySlider!.Value, _hud._deathTxt.Text));
        Assert.Equal("第5名", _hud._rangeTxt!.Text);
        Assert.True(_hud._rangeTxt.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_stops_listening_and_the_next_race_hears_only_its_own_track()
    {
        _test.UIManager.HideUI(UIType.InGamePanel);
        Assert.False(_progress.HasListeners);

        var next = new FakeProgress();
        _hud.RegisterReference(next);
        // Registering the same source twice must not leave two subscriptions: the single Hide
        // below has to leave no listener behind.
        _hud.RegisterReference(next);
        next.RaiseRank(4);
        Assert.Equal("第4名", _hud._rangeTxt!.Text);

        next.RaiseRank(1);
        _hud.Hide();
        Assert.False(next.HasListeners);
    }

    [Fact]
    public void Back_is_raised_with_the_panel_as_sender_and_is_harmless_unheard()
    {
        // Nobody has subscribed yet; this click passes by not throwing.
        _hud._backButton!.OnClick.Invoke();
        object? sender = null;
        _hud.OnBack += (s, _) => sender = s;

        _hud._backButton.OnClick.Invoke();

        Assert.Same(_hud, sender);
    }
}
