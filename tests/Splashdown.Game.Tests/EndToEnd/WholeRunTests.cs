using Splashdown.Engine;
using Splashdown.Engine.Storage;

namespace Splashdown.Game.Tests.EndToEnd;

public sealed class WholeRunTests : IDisposable
{
    // a race this seed's rider finishes in the top three without steering
    private const int PodiumSeed = 9;
    private readonly GameRun _run = new(PodiumSeed);

    public void Dispose() => _run.Dispose();

    private static LoadGameState Race => GameManager.Instance.StageManager!.GetStage<LoadGameState>()!;

    private void ReachTheMenu()
    {
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _) || _run.Shown<CardPackPanel>() != null, 30f, "the menu");
        // a fresh installation may be greeted with a free pack: open it and draw every card
        while (_run.Shown<CardPackPanel>() is { } packs)
        {
            if (_run.PressPoint(packs._continueButton, out _)) _run.Tap(() => packs._continueButton, "continue after the pack");
            else if (_run.PressPoint(packs._bgButton, out _)) _run.Tap(() => packs._bgButton, "the pack");
            else _run.Frame();
        }
    }

    private void StartRaceAndCountDown()
    {
        _run.Tap(() => _run.Shown<MainBarPanel>()?._realStartButton, "the start button");
        _run.RunUntil(() => _run.Shown<WaitStartPanel>() != null, 20f, "the countdown");
    }

    [Fact]
    public void A_fresh_player_races_to_the_pool_is_paid_at_settlement_and_finds_the_wallet_saved_in_the_menu()
    {
        ReachTheMenu();
        Assert.Equal(1, _run.Log.CountLines("进入【主要游戏阶段】"));

        CountDownFromTheAssembledStart();

        // the scripted rider leans a little to one side once, then lets the slide carry it
        Drag(20f, 10);
        _run.RunUntil(() => _run.Shown<GameCompletePanel>() != null, 180f, "the pool", ReviveIfDead);

        int rank = Race.Race!.Path.GetPlayerRank();
        var result = _run.Shown<GameCompletePanel>()!;
        Assert.Equal(rank <= 3 ? "过关！" : "失败！", result.tishiTxt!.Text);
        _run.Tap(() => result.continueButton, "continue");

        _run.RunUntil(() => _run.Shown<SettlementPanel>() != null, 20f, "the settlement");
        int raised = rank <= 3 ? 1 : 0;
        Assert.Equal(raised, GamePrefs.GetInt(FieldCommand.Prefabs_CurrentBackgroundIndex));
        Assert.Equal(raised, GamePrefs.GetInt(FieldCommand.Prefabs_RewardRedemptionVoucher));
        int reward = 50 + 25 * raised;
        var settlement = _run.Shown<SettlementPanel>()!;
        _run.Tap(() => settlement._backButotn, "collect");
        // the frame that pays also writes: a kill right after it finds the new balance on disk
        _run.RunUntil(() => MonenyManager.Instance.GetCoin() == reward, 5f, "the payout");
        Assert.Equal(reward, PrefsStore.Open(_run.PrefsPath).GetInt(MonenyManager.PlayPrefabs_Coin));

        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 20f, "the menu again");
        Assert.Equal(reward, MonenyManager.Instance.GetCoin());
        Assert.Equal(new[]
        {
            "进入【主要游戏阶段】", "退出【主要游戏阶段】", "进入【加载游戏阶段】", "退出【加载游戏阶段】", "进入【游戏中模式】",
            "退出【游戏中模式】", "进入【结算界面】", "退出【结算界面】", "进入【主要游戏阶段】",
        }, StageLines());

        // what a restart would read from the data folder
        var stored = PrefsStore.Open(_run.PrefsPath);
        Assert.Equal(reward, stored.GetInt(MonenyManager.PlayPrefabs_Coin));
        Assert.Equal(raised, stored.GetInt(FieldCommand.Prefabs_CurrentBackgroundIndex));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rider_thrown_off_the_slide_who_declines_or_waits_out_the_revive_is_back_in_the_menu_with_nothing_booked(bool pressNoThanks)
    {
        ReachTheMenu();
        StartRaceAndCountDown();
        _run.RunUntil(() => _run.Shown<InGamePanel>() != null, 6f, "the race to start");

        // a hard lean, held, throws the rider off a bend and onto the ground
        ThrowOff();
        float shownAt = _run.Seconds;

        var lose = _run.Shown<LosePanel>()!;
        if (pressNoThanks)
            _run.Tap(() => lose._noThanksButton, "no thanks");
        _run.RunUntil(() => _run.Shown<MainBarPanel>() != null, 15f, "the menu");

        if (!pressNoThanks)
            Assert.InRange(_run.Seconds - shownAt, 8.2f, 8.6f);
        Assert.Null(_run.Shown<InGamePanel>());
        Assert.Equal(new[]
        {
            "进入【主要游戏阶段】", "退出【主要游戏阶段】", "进入【加载游戏阶段】", "退出【加载游戏阶段】", "进入【游戏中模式】",
            "退出【游戏中模式】", "进入【主要游戏阶段】",
        }, StageLines());
        Assert.False(GamePrefs.HasKey(FieldCommand.Prefabs_CurrentBackgroundIndex));
        Assert.False(GamePrefs.HasKey(FieldCommand.Prefabs_RewardRedemptionVoucher));
        Assert.Equal(0, MonenyManager.Instance.GetCoin());
    }

    [Fact]
    public void Leaving_two_races_by_the_back_button_ends_each_once_with_a_working_hud_each_time()
    {
        ReachTheMenu();
        PathManager? previousTrack = null;
        for (int race = 1; race <= 2; race++)
        {
            StartRaceAndCountDown();
            _run.RunUntil(() => _run.Shown<InGamePanel>() != null, 6f, "the race to start");
            // a fresh set of race managers each time, the rider and the opponents on the track's first piece
            var track = Race.Race!.Path;
            Assert.False(previousTrack.IsAlive());
            Assert.NotSame(previousTrack, track);
            Assert.Same(track.StartSplineComputer(), Race.Race!.Player.SplineComputer);
            Assert.Equal(5, Race.Race!.Opponents.EnemyControllersList.Count);
            Assert.Equal(5, Race.Race!.Director.aIControllers.Count);
            previousTrack = track;
            _run.RunUntil(() => _run.Shown<InGamePanel>()!._playSlier!.Value > 0f, 5f, "the progress bar to move");
            _run.QuitRace();
            _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 20f, "the menu");

            Assert.Equal(race, _run.Log.CountLines("退出【游戏中模式】"));
            Assert.Equal(race + 1, _run.Log.CountLines("进入【主要游戏阶段】"));
        }
        Assert.Equal(0, MonenyManager.Instance.GetCoin());
    }

    [Fact]
    public void A_rider_who_dies_again_after_a_revive_gets_no_second_offer_and_leaves_the_race_within_two_seconds()
    {
        ReachTheMenu();
        StartRaceAndCountDown();
        _run.RunUntil(() => _run.Shown<InGamePanel>() != null, 6f, "the race to start");
        ThrowOff();
        _run.Tap(() => _run.Shown<LosePanel>()?._reviveButton, "revive");
        _run.RunUntil(() => _run.Shown<LosePanel>() == null, 2f, "the revive");

        ThrowOff(expectOffer: false);
        float fellAt = _run.Seconds;
        _run.RunUntil(() => _run.Log.CountLines("退出【游戏中模式】") == 1, 2f, "the race to be left after the second fall",
            () => Assert.Null(_run.Shown<LosePanel>()));
        Assert.InRange(_run.Seconds - fellAt, 1f, 2f);
        _run.Input.Release();
        _run.RunUntil(() => _run.PressPoint(_run.Shown<MainBarPanel>()?._realStartButton, out _), 20f, "the menu");

        Assert.Single(_run.Host.Calls, c => c == "OpenLose");
        Assert.Single(_run.Host.Calls, c => c == "WatchVideoReviveAward");
        Assert.Null(_run.Shown<InGamePanel>());
        Assert.Equal(0, MonenyManager.Instance.GetCoin());
    }

    /// <summary>
    /// From the start button to the start of the race: the level loading stage has put the rider 10 along the first
    /// piece and the opponents at 18, 21, ... 30; the countdown ticks three times, sounds the start and vibrates once
    /// at "GO", three seconds in, and the race starts four seconds after the race stage was entered.
    /// </summary>
    private void CountDownFromTheAssembledStart()
    {
        int soundsBefore = _run.Audio.Played.Count;
        StartRaceAndCountDown();
        float entered = _run.Seconds;
        Assert.Equal(1, _run.Log.CountLines("进入【游戏中模式】"));
        // vibrations from the race stage's first line on; the countdown's first step ran in that same frame
        var lines = _run.Log.Lines;
        int vibrationLines = 0;
        for (int i = 0; lines[i].Text != "进入【游戏中模式】"; i++)
            if (lines[i].Text == "震动") vibrationLines++;
        var vibrations = new List<float>();
        void NoteVibrations()
        {
            for (int n = _run.Log.CountLines("震动"); vibrationLines < n; vibrationLines++) vibrations.Add(_run.Seconds - entered);
        }

        _run.RunUntil(() => _run.Seconds - entered >= 1f, 2f, "the first second of the countdown", NoteVibrations);
        Assert.Equal(10.0, Race.Race!.Player.GetPlaySplineFollower().Distance, 3);
        var starts = Race.Race!.Opponents.EnemyControllersList.Select(e => Math.Round(e.GetEnemySplineFollow().Distance, 3));
        Assert.Equal(new double[] { 18, 21, 24, 27, 30 }, starts);

        _run.RunUntil(() => _run.Shown<InGamePanel>() != null, 6f, "the race to start", NoteVibrations);
        NoteVibrations();
        Assert.InRange(_run.Seconds - entered, 4f - GameRun.Step, 4f + GameRun.Step);
        Assert.InRange(Assert.Single(vibrations), 3f - GameRun.Step, 3f + GameRun.Step);
        var clips = AudioManager.Instance._allAudioClips;
        var countdownSounds = _run.Audio.Played.GetRange(soundsBefore, _run.Audio.Played.Count - soundsBefore);
        Assert.Equal(3, countdownSounds.Count(c => c == clips[0]));
        Assert.Single(countdownSounds, c => c == clips[13]);
    }

    /// <summary>Leans hard and holds it until the rider has fallen (and, if expected, the revive offer is up).</summary>
    private void ThrowOff(bool expectOffer = true)
    {
        float x = _run.Input.WindowWidth * 0.5f, y = _run.Input.WindowHeight * 0.75f;
        _run.Input.Press(x, y);
        for (int i = 1; i <= 20; i++) { _run.Frame(); _run.Input.MoveTo(x + 40f * i, y); }
        if (expectOffer)
        {
            _run.RunUntil(() => _run.Shown<LosePanel>() != null, 120f, "the fall");
        }
        else
        {
            // The finger stays down: a second fall needs no lift to move on.
            _run.RunUntil(() => Race.Race!.Player.StateMachine!.GetCurrentState() is DieState, 120f, "the second fall");
            return;
        }
        _run.Input.Release();
        _run.Frame();
    }

    // should the track ever throw the rider off, it takes the revive (the test host pays videos at once)
    private void ReviveIfDead()
    {
        if (_run.Shown<LosePanel>() is { } lose && LosePanel.isEnd && _run.PressPoint(lose._reviveButton, out _))
            _run.Tap(() => lose._reviveButton, "revive");
    }

    /// <summary>A finger on the open slide below the HUD, sliding sideways by <paramref name="pixels"/> and lifted again.</summary>
    private void Drag(float pixels, int frames)
    {
        float x = _run.Input.WindowWidth * 0.5f, y = _run.Input.WindowHeight * 0.75f;
        _run.Input.Press(x, y);
        _run.Frame();
        for (int i = 1; i <= frames; i++)
        {
            _run.Input.MoveTo(x + pixels * i / frames, y);
            _run.Frame();
        }
        _run.Input.Release();
        _run.Frame();
    }

    private List<string> StageLines()
    {
        var lines = new List<string>();
        foreach (var line in _run.Log.Lines)
            if (line.Text.Contains('【')) lines.Add(line.Text);
        return lines;
    }
}
