using System.Numerics;
using Splashdown.Content.Sceneries;
using Splashdown.Content.Track;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Tests.track;

/// <summary>Races from the real templates driven only through whole frames at the desktop's 60 frames per second.</summary>
public sealed class RaceInFramesTests
{
    /// <summary>
    /// Seconds per frame. Limits below are written as seconds times 60, so 150 * 60 frames are 150
    /// seconds of racing.
    /// </summary>
    private const float Step = 1f / 60f;

    /// <summary>
    /// Compares every opponent just before and just after a single frame: if the drift flag rises
    /// in that frame, TargetX must have changed in the same one. The two cases differ only in
    /// whether the director is registered before or after the opponents, so the result must not
    /// hang on update order.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_opponent_steers_in_the_frame_its_drift_begins_whoever_was_made_first(bool directorLast)
    {
        using var race = new RaceFixture(3, SceneryStyle.All[(int)SceneryKind.Tropical]);
        if (directorLast)
        {
            // Switching it off and on registers the director after every opponent.
            race.Director.Enabled = false;
            race.Director.Enabled = true;
        }
        race.Test.Frames(60, Step);
        race.Go();

        int drifts = 0;
        var moving = new Dictionary<EnemyController, bool>();
        var targets = new Dictionary<EnemyController, float>();
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            // The values have to be taken before the frame runs, since afterwards the old target
            // is gone and a new drift looks like one already under way.
            foreach (var enemy in race.Enemies.EnemyControllersList)
            {
                moving[enemy] = enemy.IsXMove;
                targets[enemy] = enemy.StateMachine!.GetState<TrackState>()!.TargetX;
            }
            race.Test.World.Frame(Step);
            foreach (var enemy in race.Enemies.EnemyControllersList)
            {
                // Only a change of IsXMove from false to true counts as a beginning. An opponent
                // that has left TrackState by the end of the frame is passed over.
                if (moving[enemy] || !enemy.IsXMove || enemy.StateMachine!.GetCurrentState() is not TrackState) continue;
                drifts++;
                Assert.NotEqual(targets[enemy], enemy.StateMachine.GetState<TrackState>()!.TargetX);
            }
        }
        // Guards against an empty pass: with no drifts in the 12 seconds, the check in the loop
        // would never have run.
        Assert.True(drifts >= 5, $"only {drifts} drifts began");
    }
    /// <summary>
    /// Pairs of seed and scenery. Each theory that names this member runs once per pair.
    /// </summary>
    public static TheoryData<int, SceneryKind> Races => new() { { 1, SceneryKind.Tropical }, { 4, SceneryKind.Canyon }, { 8, SceneryKind.Snow } };

    /// <summary>
    /// Keeps two numbers for each flight, the angle in its first seen frame and the widest angle
    /// reached, and judges them once the player is in the pool.
    /// </summary>
    [Theory]
    [MemberData(nameof(Races))]
    public void Every_flight_widens_from_the_fly_cameras_own_view_and_stays_between_45_and_95_degrees(int seed, SceneryKind scenery)
    {
        using var race = new RaceFixture(seed, SceneryStyle.All[(int)scenery]);
        var fly = race.Player.GetFlyCamera();
        // Read before any frame has run, so it is the camera's angle before a flight can have
        // widened it.
        float own = fly.FieldOfView;
        bool inPool = false;
        race.Player.OnEnterWater += (_, _) => inPool = true;
        race.Test.Frames(60, Step);
        race.Go();

        var opening = new List<float>();
        var widest = new List<float>();
        bool seen = false;
        for (int frame = 0; frame < 150 * 60 && !inPool; frame++)
        {
            race.Test.World.Frame(Step);
            if (race.Player.StateMachine!.GetCurrentState() is DieState)
                race.Player.SetRevice();
            // The fly camera counts as seen only while its object is active and its depth is
            // SeenDepth; either one alone is not enough.
            bool seenNow = fly.SceneObject.ActiveInHierarchy && fly.Depth == CameraManager.SeenDepth;
            // Clearing the flag here makes the next seen frame start a new entry, so each flight
            // is measured apart.
            if (!seenNow) { seen = false; continue; }
            Assert.InRange(fly.FieldOfView, 45f, 95f);
            // The 0 added to widest is overwritten by the next statement in the same frame; the
            // entry must exist first because widest[^1] fails on an empty list.
            if (!seen) { opening.Add(fly.FieldOfView); widest.Add(0f); }
            widest[^1] = MathF.Max(widest[^1], fly.FieldOfView);
            seen = true;
        }

        Assert.True(inPool, "the player never reached the pool");
        // Assert.All passes on an empty list, so a race without flights has to be caught here.
        Assert.NotEmpty(opening);
        // Each flight's first frame is one frame's widening from the camera's own view.
        Assert.All(opening, fov => Assert.InRange(fov, own, own + 1f));
        // One flight reaching nearly 80 degrees is enough, as shorter flights may end before the
        // angle is fully open.
        Assert.Contains(widest, fov => fov > 79.9f);
    }
    /// <summary>A third of a second into the player's first flight, sets it down on the slide below, as a short hop ends.</summary>
    private sealed class CutsFirstFlightShort(PlayerController player) : Component
    {
        /// <summary>
        /// Updates spent in FlyState. It is not reset on leaving that state, so flights shorter
        /// than 20 updates would add up.
        /// </summary>
        private int _flightFrames;
        public bool Done { get; private set; }

        protected override void OnUpdate()
        {
            // Done is final: after the one cut, later flights run their full course.
            if (Done || player.StateMachine!.GetCurrentState() is not FlyState) return;
            // The first 19 updates in flight only count; the 20th, 20/60 of a second in, goes on
            // to move the player.
            if (++_flightFrames < 20) return;
            var dp = player._dp;
            // The projector's percent, evaluated on the follower's spline, gives the point of the
            // slide to land on; the player is then set half a unit above it.
            var slide = dp.splineFollower.Spline!.EvaluatePosition(dp.splineProjector.Percent);
            player.Transform.Position = slide + new Vector3(0f, 0.5f, 0f);
            Done = true;
        }
    }

    [Fact]
    public void A_flight_after_a_short_hop_widens_again_from_the_fly_cameras_own_view()
    {
        using var race = new RaceFixture(1, SceneryStyle.All[(int)SceneryKind.Tropical]);
        var fly = race.Player.GetFlyCamera();
        float own = fly.FieldOfView;
        var cutter = SceneObject.Spawn("cutter").AddComponent(new CutsFirstFlightShort(race.Player));
        race.Test.Frames(60, Step);
        race.Go();

        var flights = new List<List<float>>();
        bool seen = false;
        for (int frame = 0; frame < 150 * 60 && flights.Count < 3; frame++)
        {
            race.Test.World.Frame(Step);
            bool seenNow = fly.SceneObject.ActiveInHierarchy && fly.Depth == CameraManager.SeenDepth;
            if (seenNow && !seen) flights.Add(new List<float>());
            if (seenNow) flights[^1].Add(fly.FieldOfView);
            seen = seenNow;
        }

        Assert.True(cutter.Done);
        Assert.True(flights.Count >= 2, $"{flights.Count} flights");
        Assert.InRange(flights[0].Count, 2, 30);
        // The hop ended mid-zoom; the next flight still opens at the camera's own view and widens to the full angle.
        Assert.InRange(flights[1][0], own, own + 1f);
        Assert.True(flights[1].Max() > 79.9f, $"widest {flights[1].Max()}");
    }
    [Theory]
    [MemberData(nameof(Races))]
    public void The_view_never_cuts_between_slide_and_flight_and_flies_level_behind_a_glider_moving_every_frame(int seed, SceneryKind scenery)
    {
        using var race = new RaceFixture(seed, SceneryStyle.All[(int)scenery]);
        var cameras = race.Race.Cameras;
        var fly = race.Player.GetFlyCamera();
        var player = race.Player.Transform;
        race.Test.Frames(60, Step);
        race.Go();
        race.Test.Frames(1, Step);

        Camera Seen() => fly.SceneObject.ActiveInHierarchy && fly.Depth == CameraManager.SeenDepth ? fly : cameras._trackCamera!;
        var lastPosition = Seen().Transform.Position;
        var lastRotation = Seen().Transform.Rotation;
        var lastRider = player.Position;
        int flightFrames = 0, settledFrames = 0;
        for (int frame = 0; frame < 150 * 60; frame++)
        {
            race.Test.World.Frame(Step);
            var state = race.Player.StateMachine!.GetCurrentState();
            if (state is DieState) race.Player.SetRevice();
            if (state is EndDiveState or EnterWater) break;
            var seen = Seen().Transform;
            // A view may move as far as the rider did (one put back after a death moves far), and the track camera's
            // rig swings with the slide's pitch over a wave's first crest, at a boost's speed 1.5 units further; a cut
            // between the two views moves the eye about four units more than the rider.
            float moved = Vector3.Distance(seen.Position, lastPosition), turned = AngleBetween(seen.Rotation, lastRotation);
            float riderMoved = Vector3.Distance(player.Position, lastRider);
            Assert.True(moved < riderMoved + 2f, $"the view jumped {moved:F2} with the rider moving {riderMoved:F2} at frame {frame} in {state}");
            if (riderMoved < 10f) Assert.True(turned < 8f, $"the view turned {turned:F1} degrees at frame {frame} in {state}");
            lastPosition = seen.Position;
            lastRotation = seen.Rotation;
            lastRider = player.Position;
            var offset = seen.Position - player.Position;

            flightFrames = state is FlyState && Seen() == fly ? flightFrames + 1 : 0;
            if (flightFrames < 60) continue;
            settledFrames++;
            // The 50-Hz physics step leaves one frame in six without a step; the glider is drawn moving anyway.
            Assert.True(riderMoved > 0.05f, $"the glider stood still at frame {frame}");
            Assert.InRange(seen.Right.Y, -0.01f, 0.01f);
            var heading = Vector3.Normalize(new Vector3(player.Forward.X, 0f, player.Forward.Z));
            Assert.True(Vector3.Dot(offset, heading) < -5f && offset.Y > 3f, $"camera at {offset} from the rider heading {heading}");
        }
        Assert.True(settledFrames > 0, "no flight lasted a second");
    }

    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
    [Theory]
    [MemberData(nameof(Races))]
    public void The_result_ranks_the_player_behind_exactly_the_opponents_that_jumped_before_it(int seed, SceneryKind scenery)
    {
        using var race = new RaceFixture(seed, SceneryStyle.All[(int)scenery]);
        // A slow player, so that opponents reach the jump first and wait there, stopped short of the track's end.
        race.Player._dp.baseSpeed = 10f;
        int rank = 0, jumpedBefore = 0, jumpedWith = 0;
        var jumped = new HashSet<EnemyController>();
        bool playerJumped = false;
        race.Player.OnJumpWater += (_, _) => { playerJumped = true; rank = race.Path.GetPlayerRank(); };
        race.Test.Frames(60, Step);
        race.Go();

        for (int frame = 0; frame < 200 * 60 && !playerJumped; frame++)
        {
            race.Test.World.Frame(Step);
            if (race.Player.StateMachine!.GetCurrentState() is DieState) race.Player.SetRevice();
            foreach (var enemy in race.Enemies.EnemyControllersList)
                if (enemy.StateMachine!.GetCurrentState() is EndDiveState or EnterWater && jumped.Add(enemy))
                {
                    if (playerJumped) jumpedWith++;
                    else jumpedBefore++;
                }
        }

        Assert.True(playerJumped, "the player never reached the jump");
        Assert.True(jumpedBefore > 0, "no opponent jumped first");
        Assert.InRange(rank, 1 + jumpedBefore, 1 + jumpedBefore + jumpedWith);
        race.Test.Frames(5 * 60, Step);
        Assert.Equal(rank, race.Path.GetPlayerRank());
    }
    [Fact]
    public void The_director_steps_a_placement_on_a_fountain_only_to_the_nearest_clear_spot_and_never_past_the_player()
    {
        using var race = new RaceFixture(5, SceneryStyle.All[(int)SceneryKind.Tropical]);
        var fountain = race.Test.World.Scenes.FindFirstComponent<PenQuan>()!;
        Spline piece = null!;
        double fountainAt = 0, nearest = double.MaxValue;
        foreach (var spline in race.Path.GetAllSplineComputer())
        {
            double at = spline.Project(fountain.Transform.Position);
            double off = Vector3.Distance(spline.EvaluatePosition(at), fountain.Transform.Position);
            if (off < nearest) (nearest, piece, fountainAt) = (off, spline, at);
        }
        // A leader that stands still exactly the lose distance past the fountain, as a player in the air does.
        var leader = SceneObject.Spawn("Leader").AddComponent<SplineFollower>();
        leader.Follow = false;
        leader.Spline = piece;
        leader.SetPercent(piece.Travel(fountainAt, race.Director.maxLoseDistance));
        race.Director.RegisterReference(leader);
        var placements = new List<(double Asked, double Placed)>();
        race.Director.OnPlaced += (_, asked, placed) => placements.Add((asked, placed));
        race.Test.Frames(60, Step);
        race.Go();
        race.Test.Frames(6 * 60, Step);

        // Everyone was pulled up, once: onto the leader's piece and up to 50 behind it, and nobody over and over.
        Assert.InRange(placements.Count, RaceSetup.OpponentCount, 2 * RaceSetup.OpponentCount);
        double leaderAt = piece.DistanceAt(leader.Percent);
        foreach (var (asked, placed) in placements)
        {
            double moved = piece.DistanceAt(placed) - piece.DistanceAt(asked);
            Assert.InRange(moved, 0, EnemyAIManager.ClearAhead + 10.0);
            Assert.True(piece.DistanceAt(placed) <= leaderAt - EnemyAIManager.BehindPlayer + 1e-6, $"placed {leaderAt - piece.DistanceAt(placed):F1} behind the leader");
            // Moved on only as far as the first spot clear of the fountain.
            if (moved > 0)
                Assert.Equal(placed, race.Director.FreePlace(piece, piece.Travel(placed, -EnemyAIManager.PlacementStep), leader.Percent), 9);
        }
        double catchUp = piece.Travel(leader.Percent, -race.Director.maxLoseDistance);
        Assert.Contains(placements, p => Math.Abs(p.Asked - catchUp) < 1e-9 && p.Placed > p.Asked);

        // A clear spot is kept exactly; a leader just past the fountain keeps the placement behind it.
        double clear = piece.Travel(fountainAt, -40);
        Assert.Equal(clear, race.Director.FreePlace(piece, clear, leader.Percent), 9);
        double close = piece.Travel(fountainAt, 3);
        Assert.True(race.Director.FreePlace(piece, fountainAt, close) <= close);
    }

    [Theory]
    [InlineData(1, SceneryKind.Tropical)]
    [InlineData(4, SceneryKind.Canyon)]
    public void Every_leap_at_144_frames_per_second_is_one_flight_not_a_landing_on_the_lip_and_a_second_throw(int seed, SceneryKind scenery)
    {
        const int framesPerSecond = 144;
        using var race = new RaceFixture(seed, SceneryStyle.All[(int)scenery]);
        race.Test.Frames(60, Step);
        race.Go();
        int flights = 0, flewAt = 0, shortest = int.MaxValue;
        bool wasFlying = false;
        for (int i = 0; i < 150 * framesPerSecond && race.Player.StateMachine!.GetCurrentState() is not (EndDiveState or EnterWater); i++)
        {
            race.Test.World.Frame(1f / framesPerSecond);
            var state = race.Player.StateMachine!.GetCurrentState();
            if (state is DieState)
                race.Player.SetRevice();
            bool flying = state is FlyState;
            if (flying && !wasFlying)
            {
                flights++;
                flewAt = i;
            }
            if (!flying && wasFlying)
                shortest = Math.Min(shortest, i - flewAt);
            wasFlying = flying;
        }
        Assert.True(flights >= 3, $"only {flights} flights");
        // A flight of a frame or two is a landing on the lip just left and a second throw: a second jump sound and camera flip.
        Assert.True(shortest > framesPerSecond / 4, $"a flight lasted {shortest} frames");
    }
}
