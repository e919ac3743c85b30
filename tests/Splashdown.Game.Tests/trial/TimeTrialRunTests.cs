/*
 * Drives the game headless through GameRun: taps, keys and simulated seconds lead from the start
 * page into a time trial, through a crash or a finish, and on to the result and records pages.
 * Level and Trial reach the running level through the game's static instance, so what they return
 * depends on the moment they are asked. FinishAndRead compares the result card with what a second
 * store reads from disk, while Crash and StartedAgain wait until the crash offer or the reloaded
 * level is ready. StartTimeTrial is called only once the start page has been reached.
 */
using Splashdown.Game.Tests.EndToEnd;

namespace Splashdown.Game.Tests.trial;

/// <summary>Time trials through the real start page, HUD and result, headless from the first scene on a fresh data folder.</summary>
public sealed class TimeTrialRunTests : IDisposable
{
    /// <summary>
    /// The seed decides the race's track, and the test that compares tracks builds a second run
    /// with the same one.
    /// </summary>
    private readonly GameRun _run = new(seed: 3, firstPackGiven: true);

    public void Dispose() => _run.Dispose();

    private static LoadGameState Level => GameManager.Instance.StageManager!.GetStage<LoadGameState>()!;

    /// <summary>
    /// Null when the level runs under other rules, which is how a test tells an ordinary race from
    /// a trial. It needs a loaded level, since Level itself is not guarded.
    /// </summary>
    private static TimeTrialRun? Trial => (Level.Rules as TimeTrialFlow)?.Run;

    [Fact]
    public void Two_time_trials_race_alone_keep_the_wallet_store_the_best_and_bring_back_its_ghost()
    {
        ReachTheStartPage();
        // Read before the first trial, so that the comparison at the end covers two finished runs,
        // one of them certainly a new best.
        int coins = MonenyManager.Instance.GetCoin(), gems = MonenyManager.Instance.GetGem();

        StartTimeTrial();
        Assert.Empty(Level.Race!.Opponents.EnemyControllersList);
        // Nothing is stored on a fresh data folder, so the first trial has no ghost to show and,
        // further down, no gap to print.
        Assert.False(Trial!.ghostRider!.SceneObject.ActiveSelf);
        var hud = _run.Shown<TimeTrialHud>()!;
        var raceHud = _run.Shown<InGamePanel>()!;
        Assert.False(raceHud._enemySlider!.SceneObject.ActiveSelf);
        Assert.False(raceHud._enemyLabel!.SceneObject.ActiveSelf);
        Assert.False(raceHud._rangeImg!.SceneObject.ActiveSelf);
        _run.Run(2f);
        // Only minutes and seconds are compared; the tenths after them depend on how the frames
        // fall.
        Assert.Equal("0:02", hud.timeText!.Text[..4]);
        Assert.Equal("", hud.gapText!.Text);
        var first = FinishAndRead();
        Assert.Equal(TimeTrialResultPanel.NewBestText, first.Result.noteText!.Text);

        // the records page from the result, and back again to the result
        _run.Tap(() => first.Result.recordsButton, "the records button");
        // a page shown in this frame is laid out in the next; a finger meets it after
        _run.Frame();
        var records = _run.Shown<RecordsPanel>()!;
        Assert.Equal(first.Result.timeText!.Text, records.bestText!.Text);
        Assert.Null(_run.Shown<TimeTrialResultPanel>());
        _run.Tap(() => records.backButton, "back from the records");
        Assert.Null(_run.Shown<RecordsPanel>());
        Assert.NotNull(_run.Shown<TimeTrialResultPanel>());
        _run.Tap(() => first.Result.backButton, "back to the menu");
        ReachTheStartPage();

        StartTimeTrial();
        var ghost = Trial!.ghostRider!;
        Assert.True(ghost.SceneObject.ActiveSelf);
        var start = ghost.Transform.Position;
        // A gap needs a split in this run and the matching one in the stored best, so the text
        // stays empty until the rider has got some way down.
        _run.RunUntil(() => _run.Shown<TimeTrialHud>()?.gapText!.Text != "", 60f, "the gap at the second piece");
        Assert.NotEqual(start, ghost.Transform.Position);
        // The minus is the character U+2212 that FormatGap writes; a plain hyphen would not match.
        Assert.Matches("^[+−±][0-9]+\\.[0-9]{2}$", _run.Shown<TimeTrialHud>()!.gapText!.Text);
        var second = FinishAndRead();
        // Recent takes both finished runs, whether or not the second beat the first.
        Assert.Equal(2, second.Record.Recent.Count);

        Assert.Equal(coins, MonenyManager.Instance.GetCoin());
        Assert.Equal(gems, MonenyManager.Instance.GetGem());
        // A trial must leave no trace of a race's rewards: these two settings stay at zero, and
        // the log has no line for entering the settlement screen.
        Assert.Equal(0, GamePrefs.GetInt(FieldCommand.Prefabs_CurrentBackgroundIndex));
        Assert.Equal(0, GamePrefs.GetInt(FieldCommand.Prefabs_RewardRedemptionVoucher));
        Assert.DoesNotContain("进入【结算界面】", _run.Log.Lines.Select(l => l.Text));
    }

    [Fact]
    public void A_hidden_ghost_stays_hidden_in_the_next_trial()
    {
        ReachTheStartPage();
        StartTimeTrial();
        // One finished run has to come first: without a stored ghost the next trial would hide it
        // anyway, and the last assertion would prove nothing.
        var result = FinishAndRead().Result;
        _run.Tap(() => result.recordsButton, "the records button");
        _run.Frame();
        var records = _run.Shown<RecordsPanel>()!;
        _run.Tap(() => records.ghostButton, "the ghost switch");
        Assert.Equal(RecordsPanel.GhostOffText, records.ghostText!.Text);
        // Esc goes back as the back buttons do (when it comes up): to the result, then to the menu
        _run.Input.TapKey(Engine.InputSystem.Key.Escape);
        // Two frames pass because the key acts on its release, not when it goes down.
        _run.Frame();
        _run.Frame();
        Assert.Null(_run.Shown<RecordsPanel>());
        Assert.NotNull(_run.Shown<TimeTrialResultPanel>());
        _run.Input.TapKey(Engine.InputSystem.Key.Escape);
        ReachTheStartPage();

        StartTimeTrial();
        Assert.False(Trial!.ghostRider!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_crash_holds_the_clock_under_a_free_revive_and_giving_up_shows_did_not_finish_and_stores_nothing()
    {
        ReachTheStartPage();
        StartTimeTrial();
        // Held in a local so that the very same clock is read before the crash, during the offer
        // and after the revive.
        var run = Trial!;
        var crash = Crash();
        Assert.Null(_run.Shown<TimeTrialHud>());
        // The revive costs nothing here: the host has received no call that names the revive
        // video.
        Assert.DoesNotContain(_run.Host.Calls, c => c.Contains(LosePanel.ReviveVideoName, StringComparison.Ordinal));
        float heldAt = run.Clock.Elapsed;
        _run.Run(3f);
        // Three simulated seconds under the offer must add exactly nothing, so no tolerance is
        // given.
        Assert.Equal(heldAt, run.Clock.Elapsed);

        _run.Tap(() => crash.reviveButton, "revive");
        Assert.Null(_run.Shown<TrialCrashPanel>());
        var hud = _run.Shown<TimeTrialHud>()!;
        _run.Run(1f);
        // One second of riding adds about one second to the held time; the three seconds spent
        // under the offer must not turn up here.
        Assert.InRange(run.Clock.Elapsed, heldAt + 0.9f, heldAt + 1.1f);
        Assert.Equal(TrialClock.FormatTenths(run.Clock.Elapsed), hud.timeText!.Text);

        // a second crash is offered the same way; Esc (as it comes up) gives up
        Crash();
        _run.Input.TapKey(Engine.InputSystem.Key.Escape);
        _run.Frame();
        _run.Frame();
        var result = _run.Shown<TimeTrialResultPanel>()!;
        Assert.Equal(TimeTrialResultPanel.DidNotFinishText, result.timeText!.Text);
        Assert.Equal("", result.noteText!.Text);
        Assert.Null(_run.Shown<InGamePanel>());
        Assert.Null(_run.Shown<TrialCrashPanel>());
        Assert.Null(EngineWorldStore().Get(0));
        // No run has finished in this data folder, so the mere existence of a records file would
        // mean that the abandoned run was written.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_run.PrefsPath)!, TimeTrialStore.RecordsFileName)));
    }

    [Fact]
    public void Retry_from_the_result_and_from_a_crash_counts_down_the_same_track_again()
    {
        ReachTheStartPage();
        StartTimeTrial();
        // Copied to an array of names now, because the retry loads the level again.
        var firstTrack = Level.Race!.Path.paths.Select(p => p.SceneObject.Name).ToArray();
        var result = FinishAndRead().Result;
        _run.Tap(() => result.retryButton, "retry on the result");
        StartedAgain();
        Assert.Equal(firstTrack, Level.Race!.Path.paths.Select(p => p.SceneObject.Name));
        // The finished first run is the best to beat in the retry.
        Assert.NotNull(Trial!.Best);

        var crash = Crash();
        _run.Tap(() => crash.retryButton, "retry on the crash offer");
        StartedAgain();
        Assert.Null(_run.Shown<TrialCrashPanel>());
        // The crashed second run adds no entry, so only the first finish is listed.
        Assert.Single(EngineWorldStore().Get(0)!.Recent);
        // straight from the level to the level: the menu never came between
        Assert.Single(_run.Log.Lines, l => l.Text == "进入【主要游戏阶段】");
    }

    [Fact]
    public void The_start_page_opens_the_records_and_the_ghost_setting_and_their_back_returns_to_it()
    {
        ReachTheStartPage();
        StartTimeTrial();
        var finished = FinishAndRead();
        _run.Tap(() => finished.Result.backButton, "back to the menu");
        ReachTheStartPage();

        _run.Tap(() => _run.Shown<GameMainPanle>()?._recordsButton, "the records button beside the time trial");
        _run.Frame();
        var records = _run.Shown<RecordsPanel>()!;
        Assert.Equal(TrialClock.FormatTime(finished.Record.Best!.Value), records.bestText!.Text);
        Assert.Equal("最近 1 次", records.countText!.Text);
        _run.Tap(() => records.ghostButton, "the ghost switch");
        // The switch on the records page changes the setting that a trial reads, not only the
        // button's text.
        Assert.False(TimeTrialRun.GhostShown);
        _run.Tap(() => records.backButton, "back from the records");
        Assert.Null(_run.Shown<RecordsPanel>());
        // PressPoint must find a spot where a finger reaches the button, which asks more than the
        // page merely being shown.
        Assert.True(_run.PressPoint(_run.Shown<GameMainPanle>()?._timeTrialButton, out _));
    }

    [Fact]
    public void A_finished_run_has_a_split_at_every_section_and_the_next_run_shows_its_gap_within_seconds()
    {
        ReachTheStartPage();
        StartTimeTrial();
        // Built from the level's own pieces, so the count belongs to the track that is about to be
        // ridden.
        var sections = new TrackSections(Level.Race!.Path.paths);
        Assert.True(sections.Count >= 3 * Level.Race!.Path.paths.Count, $"{sections.Count} sections");
        var first = FinishAndRead();
        // The section the rider starts in gives no split, so twelve sections would give eleven.
        Assert.Equal(sections.Count - 1, first.Record.BestSplits!.Length);
        // Pairs each split with the one after it. Equal neighbours are allowed, because a section
        // skipped by a jump takes the same moment as the one landed in.
        Assert.True(first.Record.BestSplits.Zip(first.Record.BestSplits.Skip(1)).All(p => p.First <= p.Second));

        _run.Tap(() => first.Result.retryButton, "retry");
        StartedAgain();
        float startedAt = _run.Seconds;
        _run.RunUntil(() => _run.Shown<TimeTrialHud>()?.gapText!.Text != "", 60f, "the first gap");
        // The limit grows with the track: after a best of 60 s the first gap has to appear in
        // under 15 s.
        Assert.True(_run.Seconds - startedAt < first.Record.Best!.Value / 4f, $"first gap after {_run.Seconds - startedAt:0.0} s");
    }

    [Fact]
    public void A_race_after_a_time_trial_has_its_opponents_rival_bar_and_rank_back()
    {
        ReachTheStartPage();
        StartTimeTrial();
        // Leaves the trial unfinished, so the race that follows must clear the trial's rules and
        // HUD without help from a finish.
        _run.QuitRace();
        ReachTheStartPage();

        _run.Tap(() => _run.Shown<MainBarPanel>()?._realStartButton, "the start button");
        _run.RunUntil(() => _run.Shown<InGamePanel>() != null, 20f, "the race to start");
        var raceHud = _run.Shown<InGamePanel>()!;
        Assert.True(raceHud._enemySlider!.SceneObject.ActiveSelf);
        Assert.True(raceHud._rangeImg!.SceneObject.ActiveSelf);
        Assert.Equal(RaceSetup.OpponentCount, Level.Race!.Opponents.EnemyControllersList.Count);
        Assert.Null(Trial);
        Assert.Null(_run.Shown<TimeTrialHud>());
    }

    [Fact]
    public void A_best_kept_with_one_split_per_piece_gives_no_gaps_on_the_way_and_a_faster_run_replaces_it_with_every_split()
    {
        // what an earlier version of the game wrote: a split each time a new piece was reached
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_run.PrefsPath)!, TimeTrialStore.RecordsFileName),
            "{ \"version\": 1, \"sceneries\": { \"0\": { \"best\": 500, \"bestSplits\": [1, 2, 3], \"recent\": [500] } } }");
        // The records file is in place before the game is played, so the trial meets a best of 500
        // s. That is slow enough for a normal finish to beat, and its three splits do not fit the
        // track's section count.
        ReachTheStartPage();
        StartTimeTrial();
        var hud = _run.Shown<TimeTrialHud>()!;
        // Waiting for a fourth split takes the rider past all three stored ones. Splits matched by
        // index alone would have put a gap on the HUD by then.
        _run.RunUntil(() => Trial!.Clock.Splits.Count >= 4, 60f, "four splits");
        Assert.Equal("", hud.gapText!.Text);

        var result = FinishAndRead();
        Assert.Equal(TimeTrialResultPanel.NewBestText, result.Result.noteText!.Text);
        Assert.Equal(new TrackSections(Level.Race!.Path.paths).Count - 1, result.Record.BestSplits!.Length);
    }

    [Fact]
    public void Trials_started_at_different_moments_of_the_physics_step_finish_in_the_same_time_to_the_millisecond()
    {
        var times = new List<float>();
        foreach (float phase in new[] { 0f, 0.007f, 0.013f })
        {
            ReachTheStartPage();
            // a frame of odd length moves the moment the trial starts against the physics steps
            if (phase > 0f) _run.World.Frame(phase);
            StartTimeTrial();
            var result = FinishAndRead();
            // The last entry is the run just finished, also when it did not become the best.
            times.Add(result.Record.Recent[^1]);
            _run.Frame();
            _run.Tap(() => result.Result.backButton, "back to the menu");
        }
        // The comparison is exact. The times come from the reread records file, so they have the
        // precision that file keeps.
        Assert.All(times, time => Assert.Equal(times[0], time));
    }

    [Fact]
    public void A_time_trial_leaves_the_race_after_it_on_the_track_the_launch_seed_gives()
    {
        // Takes the run as a parameter because it serves both the game that had a trial and the
        // fresh one. It returns an array of names, so the result no longer depends on the level
        // being loaded.
        static string[] RacePieces(GameRun run)
        {
            run.Tap(() => run.Shown<MainBarPanel>()?._realStartButton, "the start button");
            run.RunUntil(() => run.Shown<InGamePanel>() != null, 20f, "the race to start");
            return Level.Race!.Path.GetAllSplineComputer().Select(piece => piece.Name).ToArray();
        }

        ReachTheStartPage();
        StartTimeTrial();
        var trialPieces = Level.Race!.Path.GetAllSplineComputer().Select(piece => piece.Name).ToArray();
        _run.QuitRace();
        ReachTheStartPage();
        var afterTrial = RacePieces(_run);

        // Made only after the first game's pieces are in arrays, since Level goes through a static
        // instance that the two games share.
        using var fresh = new GameRun(seed: 3, firstPackGiven: true);
        ReachTheStartPage(fresh);
        Assert.Equal(RacePieces(fresh), afterTrial);
        // Without this the equality above could pass simply because trial and race use one track,
        // and would say nothing about the seed.
        Assert.NotEqual(trialPieces, afterTrial);
    }

    private void ReachTheStartPage() => _run.ReachTheStartPage();

    private static void ReachTheStartPage(GameRun run) => run.ReachTheStartPage();

    private void StartTimeTrial() => _run.StartTimeTrial();

    /// <summary>Lets the slide carry the rider to the pool (reviving after a fall), then reads the result and what reached the disk.</summary>
    private (TimeTrialResultPanel Result, TrialRecord Record) FinishAndRead()
    {
        var result = _run.FinishTimeTrial();
        // the card pops in; a finger waits for it to stand still
        _run.Run(1f);
        Assert.Null(_run.Shown<TimeTrialHud>());
        Assert.Null(_run.Shown<GameCompletePanel>());

        // what a restart would read: a fresh store over the same data folder
        var folder = Path.GetDirectoryName(_run.PrefsPath)!;
        var reread = new Engine.EngineWorld(prefs: Engine.Storage.PrefsStore.Open(_run.PrefsPath)).Get<TimeTrialStore>();
        // Building the second world takes over as the current one. The running game has to be put
        // back, or later lookups would go to the store that was opened only for reading.
        _run.World.MakeCurrent();
        // Fails as well when the records name no ghost file, since a finished run must leave one
        // behind.
        Assert.True(new FileInfo(Path.Combine(folder, reread.GhostFileInUse(0)!)).Length < 32 * 1024);
        var record = reread.Get(0)!;
        // The card shows the run just finished, so it is compared with the latest entry and not
        // with Best, which may be an older run.
        Assert.Equal(result.timeText!.Text, TrialClock.FormatTime(record.Recent[^1]));
        Assert.NotNull(reread.Ghost(0));
        return (result, record);
    }

    /// <summary>A finger pulled hard to the left and held throws the rider over the wall; the crash offer comes up.</summary>
    private TrialCrashPanel Crash()
    {
        // The finger goes down at the middle of the width and gets a frame of its own, so that the
        // move to the left edge counts as a drag of half the screen.
        _run.Input.Press(540f, 1400f);
        _run.Frame();
        _run.Input.MoveTo(0f, 1400f);
        _run.RunUntil(() => _run.Shown<TrialCrashPanel>() != null, 60f, "the crash");
        // The steering finger must be up before a test taps a button on the offer.
        _run.Input.Release();
        var crash = _run.Shown<TrialCrashPanel>()!;
        // While the offer is still moving its button has no point to press, so callers get it only
        // once it can be tapped.
        _run.RunUntil(() => _run.PressPoint(crash.reviveButton, out _), 5f, "the offer to settle");
        return crash;
    }

    /// <summary>A retry loads the level again and counts down from the start: the stopwatch at nought.</summary>
    private void StartedAgain()
    {
        // The HUD is tested first, so Trial is not touched while the level is still loading. A
        // clock left over from the previous run would also be running, but would fail the check on
        // the elapsed time below.
        _run.RunUntil(() => _run.Shown<TimeTrialHud>() != null && Trial!.Clock.Running, 20f, "the trial to start again");
        _run.Frame();
        Assert.InRange(Trial!.Clock.Elapsed, 0f, 0.1f);
        Assert.Null(_run.Shown<TimeTrialResultPanel>());
    }

    /// <summary>
    /// The running game's own store, unlike the one FinishAndRead opens from disk.
    /// </summary>
    private TimeTrialStore EngineWorldStore() => _run.World.Get<TimeTrialStore>();
}
