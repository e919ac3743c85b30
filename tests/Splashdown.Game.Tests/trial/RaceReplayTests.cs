using System.Numerics;
using Splashdown.Content;
using Splashdown.Content.Track;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.TestSupport;

namespace Splashdown.Game.Tests.trial;

/// <summary>
/// Races steered by a restless bot (drags both ways, hard pulls off the slide, revives after each fall) are recorded,
/// then replayed in a fresh world whose own pointer pulls hard right the whole time: every racer must be where it was
/// on every frame, and finish on the same frame.
/// </summary>
public sealed class RaceReplayTests
{
    private const float Step = 1f / 60f;
    /// <summary>
    /// Upper bound for a recording: 9000 frames, which is 150 seconds at this step. A race that
    /// hits it without a splash leaves the player's finish at 0.
    /// </summary>
    private const int MaxFrames = 150 * 60;
    /// <summary>
    /// Recording goes on for 180 frames past the player's splash, so the comparison also covers
    /// what the racers do after the player has finished.
    /// </summary>
    private const int FramesAfterSplash = 3 * 60;

    public static TheoryData<int, int> Races()
    {
        var races = new TheoryData<int, int>();
        // Seeds run 1000, 1037, up to 1703, while the scenery cycles through 0, 1 and 2. Fixed
        // numbers let a failing case be run again alone.
        for (int i = 0; i < 20; i++) races.Add(1000 + i * 37, i % 3);
        return races;
    }

    [Theory]
    [MemberData(nameof(Races))]
    public void A_replayed_race_matches_its_recording_on_every_frame(int seed, int scenery)
    {
        var recorded = Record(seed, scenery, out var record);
        var replayed = Replay(record);

        AssertSameFrames(recorded, replayed, "recorded", "replayed");
        Assert.Equal(recorded.Finishes, replayed.Finishes);
        Assert.Equal(recorded.FinalPositions, replayed.FinalPositions);
        Assert.True(recorded.Finishes[0] > 0, "the player never reached the pool");
    }

    /// <summary>
    /// The same bot races again, held now and then (on the slide, in the air, dead) while a restless hand drags the
    /// pointer and holds the keys: the race must run on as the unpaused one did, stand still while held, and replay the same.
    /// </summary>
    [Theory]
    [InlineData(1000, 0)]
    [InlineData(1074, 2)]
    [InlineData(1148, 1)]
    public void A_paused_race_runs_replays_and_ends_as_if_never_paused(int seed, int scenery)
    {
        var unpaused = Record(seed, scenery, out _);
        var paused = Record(seed, scenery, out var record, pauses: true);
        var replayed = Replay(record);

        Assert.True(paused.PausedFrames > 200, $"only {paused.PausedFrames} paused frames");
        Assert.True(paused.MovedWhilePaused == null, paused.MovedWhilePaused);
        AssertSameFrames(unpaused, paused, "unpaused", "paused");
        AssertSameFrames(paused, replayed, "paused", "replayed");
        Assert.Equal(unpaused.Finishes, paused.Finishes);
    }

    [Fact]
    public void The_bot_races_fly_die_and_revive()
    {
        int flights = 0, revives = 0;
        // Six races cover each scenery twice. The counts are summed, so a single flight and a
        // single revive among them are enough; this guards the replay test against a bot too tame
        // to exercise those states.
        foreach (var row in Races().Take(6))
        {
            var outcome = Record((int)row[0], (int)row[1], out var record);
            flights += outcome.Flights;
            revives += record.Revives.Count;
        }
        Assert.True(flights > 0, "no flight in the bot's races");
        Assert.True(revives > 0, "no death in the bot's races");
    }

    [Fact]
    public void A_record_reads_back_as_written()
    {
        Record(1000, 1, out var record);
        var stream = new MemoryStream();
        record.WriteTo(new BinaryWriter(stream));
        // The stream still stands at its end after writing, so reading needs it rewound.
        stream.Position = 0;
        var read = RaceRecord.ReadFrom(new BinaryReader(stream));

        var replayed = Replay(read);
        // Both sides are replays, one from the record in memory and one from the bytes, so a
        // difference points to reading or writing and not to the recording.
        var again = Replay(record);
        Assert.Equal(again.Frames, replayed.Frames);
        Assert.Equal(record.Revives, read.Revives);
        Assert.Equal(record.Tape.Changes, read.Tape.Changes);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(new byte[] { 0x44, 0x53, 0x52, 0x43, 9 })]
    [InlineData(new byte[] { 0x44, 0x53, 0x52, 0x43, 1, 0, 0 })]
    public void A_foreign_or_cut_record_is_refused(byte[] bytes)
    {
        // Assert.Throws wants this exact type. Running out of bytes in a BinaryReader normally
        // gives EndOfStreamException, so ReadFrom has to report a short stream as invalid data
        // itself.
        Assert.Throws<InvalidDataException>(() => RaceRecord.ReadFrom(new BinaryReader(new MemoryStream(bytes))));
    }

    private static void AssertSameFrames(Outcome expected, Outcome actual, string expectedName, string actualName)
    {
        for (int i = 0; i < Math.Min(expected.Frames.Count, actual.Frames.Count); i++)
            if (expected.Frames[i] != actual.Frames[i])
                Assert.Fail($"racers parted at frame {i}:\n{expected.Frames[i]} {expectedName},\n{actual.Frames[i]} {actualName}");
        Assert.Equal(expected.Frames.Count, actual.Frames.Count);
    }

    /// <summary>Frames: each racer's state and exact place after every frame, as text (floats print round-trip exact).</summary>
    private sealed record Outcome(List<string> Frames, int[] Finishes, Vector3[] FinalPositions, int Flights, int PausedFrames = 0, string? MovedWhilePaused = null);

    /// <param name="pauses">Holds the race for a while every 400 frames, and at the start of each flight and each fall.</param>
    private static Outcome Record(int seed, int scenery, out RaceRecord record, bool pauses = false)
    {
        using var test = new TestWorld();
        ContentCatalog.RegisterAll(test.World);
        var pointer = new ScriptedInput();
        test.World.InputSource = pointer;
        var race = TapedRace.StartRecording(test.World, seed, scenery, Step);
        var bot = new RestlessBot(seed, pointer);
        var pauser = pauses ? new Pauser(race, pointer) : null;
        float deadFor = 0f;
        var outcome = Run(race, () =>
        {
            if (pauser != null && pauser.Hold()) return;
            bot.Steer(race.Frame, race.Player.StateMachine!.GetCurrentState() is TrackState);
            if (race.Player.StateMachine!.GetCurrentState() is DieState)
            {
                deadFor += Step;
                if (deadFor >= 1f) { race.Revive(); deadFor = 0f; }
            }
        }, stopAtEnd: true);
        record = race.Record;
        return outcome;
    }

    private static Outcome Replay(RaceRecord record)
    {
        using var test = new TestWorld();
        ContentCatalog.RegisterAll(test.World);
        // The replay's own pointer pulls hard right all race long: only the tape may steer.
        var pointer = new ScriptedInput();
        pointer.Press(540f, 900f);
        pointer.MoveTo(1080f, 900f);
        test.World.InputSource = pointer;
        var race = TapedRace.StartPlayback(test.World, record);
        return Run(race, () => { }, stopAtEnd: false);
    }

    /// <summary>Runs the race frame by frame, noting every racer's state and place after each frame.</summary>
    private static Outcome Run(TapedRace race, Action afterFrame, bool stopAtEnd)
    {
        int pausedFrames = 0;
        string? moved = null;
        var racers = new List<HumanController> { race.Player };
        racers.AddRange(race.Enemies.EnemyControllersList);
        var frames = new List<string>();
        var line = new System.Text.StringBuilder();
        var finishes = new int[racers.Count];
        int flights = 0, splashFrame = -1;
        bool flying = false;
        try
        {
            while (stopAtEnd ? race.Frame < MaxFrames && (splashFrame < 0 || race.Frame < splashFrame + FramesAfterSplash) : race.Frame < race.Record.Frames)
            {
                bool paused = race.Pause.IsPaused;
                race.Step();
                afterFrame();
                line.Clear();
                for (int r = 0; r < racers.Count; r++)
                {
                    var state = racers[r].StateMachine!.GetCurrentState();
                    line.Append(state?.GetType().Name).Append(racers[r].Transform.Position).Append(racers[r].Transform.Rotation).Append(' ');
                    if (!paused && finishes[r] == 0 && state is EnterWater) finishes[r] = race.Frame;
                }
                if (paused)
                {
                    pausedFrames++;
                    if (moved == null && (frames.Count == 0 || frames[^1] != line.ToString()))
                        moved = $"after frame {frames.Count}:\n{(frames.Count > 0 ? frames[^1] : "")} before,\n{line} while paused";
                    continue;
                }
                frames.Add(line.ToString());
                bool nowFlying = race.Player.StateMachine!.GetCurrentState() is FlyState;
                if (nowFlying && !flying) flights++;
                flying = nowFlying;
                if (splashFrame < 0 && finishes[0] > 0) splashFrame = race.Frame;
            }
            var positions = racers.Select(r => r.Transform.Position).ToArray();
            return new Outcome(frames, finishes, positions, flights, pausedFrames, moved);
        }
        finally
        {
            race.Enemies.DestoryEnemyPool();
        }
    }

    /// <summary>
    /// Holds the race for 40 frames every 400, and for 25 at the start of each flight and each fall. While held, a hand
    /// holds the steering keys and, when the bot's pointer is up, drags the pointer hard across the window; all of it
    /// is let go before the race goes on, as a player does to click Resume.
    /// </summary>
    private sealed class Pauser
    {
        private readonly TapedRace _race;
        private readonly ScriptedInput _pointer;
        private int _left;
        private bool _dragging;
        private Type? _state;

        public Pauser(TapedRace race, ScriptedInput pointer)
        {
            _race = race;
            _pointer = pointer;
        }

        /// <summary>After each frame, before the bot steers: true while the race is held, false once it goes on.</summary>
        public bool Hold()
        {
            if (!_race.Pause.IsPaused)
            {
                var state = _race.Player.StateMachine!.GetCurrentState()?.GetType();
                bool began = state != _state && (state == typeof(FlyState) || state == typeof(DieState));
                _state = state;
                if (!began && (_race.Frame < 100 || _race.Frame % 400 != 0)) return false;
                _race.Pause.Pause();
                _left = began ? 25 : 40;
                _dragging = !EngineWorld.Current.Input.PrimaryHeld;
                if (_dragging) _pointer.Press(540f, 900f);
                return true;
            }
            if (--_left > 1)
            {
                _pointer.HoldKey(_left % 20 < 10 ? Key.Right : Key.Left, true);
                if (_dragging) _pointer.MoveTo(_left % 2 == 0 ? 2000f : -900f, 900f);
                return true;
            }
            _pointer.HoldKey(Key.Right, false);
            _pointer.HoldKey(Key.Left, false);
            if (_dragging) _pointer.Release();
            _dragging = false;
            if (_left == 1) return true;
            _race.Pause.Resume();
            return false;
        }
    }

    /// <summary>
    /// Presses, drags left or right by a random amount, lets go, and now and then pulls hard over the slide's edge.
    /// </summary>
    private sealed class RestlessBot
    {
        private readonly Random _random;
        private readonly ScriptedInput _pointer;
        private int _nextChange;
        private float _target, _x;
        private bool _held;

        public RestlessBot(int seed, ScriptedInput pointer)
        {
            _random = new Random(seed);
            _pointer = pointer;
        }

        /// <summary>Off the slide the bot lets go, as a player who has learnt that steering in the air misses the landing.</summary>
        public void Steer(int frame, bool sliding)
        {
            if (!sliding)
            {
                if (_held) _pointer.Release();
                _held = false;
                // Makes a change due at once, so the bot chooses a new move on its first frame
                // back on the slide.
                _nextChange = frame;
                return;
            }
            if (frame >= _nextChange)
            {
                // The move is kept for 20 to 89 frames, as the upper bound of Next is exclusive.
                _nextChange = frame + _random.Next(20, 90);
                int pick = _random.Next(16);
                // Of the 16 picks, 0 to 2 let go, 3 to 14 drag by -120 to 119, and 15 pulls far to
                // the left.
                if (pick < 3)
                {
                    _pointer.Release();
                    _held = false;
                    return;
                }
                _x = 540f;
                _held = true;
                _pointer.Press(_x, 900f);
                _target = pick == 15 ? -2000f : _random.Next(-120, 120);
            }
            if (!_held) return;
            // _target is an offset from the press point at 540, approached by at most 25 a frame.
            // With a target of 100 the pointer goes 565, 590, 615, 640 and then rests; the hard
            // pull of -2000 would need 80 frames to arrive.
            _x += Math.Clamp(_target - _x + 540f, -25f, 25f);
            _pointer.MoveTo(_x, 900f);
        }
    }
}
