using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;
using Splashdown.Game;
using Splashdown.TestSupport;

namespace Splashdown.Bench;

/// <summary>
/// Whether the track and the player decide a race, not the engine: over seeded races, where the director puts
/// opponents (moved from their rule's spot, how far, any ahead of the player); a rider who never steers alone on
/// each track at 60 and 144 frames per second (fountains it hits, flights, flights that last a frame or two); and
/// the time trial run from different moments of the physics step by a never-steering and a steering rider (the
/// spread of its times over the repeats, which must be 0); and each scenery's duel, where a never-steering rider
/// beside one dodging roadblocks must finish in the time it has beside a never-steering one (the difference is 0).
/// </summary>
public sealed class FairRaceBenchmark : IBenchmark
{
    private const int Races = 20;
    private const float RaceLimitSeconds = 180f;
    private static readonly float[] StartPhases = { 0f, 0.004f, 0.009f, 0.013f, 0.017f };

    public string Name => "fair";

    public int Run(string[] args)
    {
        Director();
        foreach (int framesPerSecond in new[] { 60, 144 })
            NeverSteeringAlone(framesPerSecond);
        for (int scenery = 0; scenery < SceneryStyle.All.Length; scenery++)
        {
            var still = TrialTimes(scenery, steering: false);
            var steered = TrialTimes(scenery, steering: true);
            Measure.Print($"trial{scenery}_never_steering_s", still[0], "s");
            Measure.Print($"trial{scenery}_never_steering_spread_ms", (still.Max() - still.Min()) * 1000.0, "ms");
            Measure.Print($"trial{scenery}_steering_s", steered[0], "s");
            Measure.Print($"trial{scenery}_steering_spread_ms", (steered.Max() - steered.Min()) * 1000.0, "ms");
            foreach (int framesPerSecond in new[] { 60, 144 })
            {
                float beside = DuelTimes(scenery, framesPerSecond, firstDodges: true).Second - DuelTimes(scenery, framesPerSecond, firstDodges: false).Second;
                Measure.Print($"duel{scenery}_never_steering_beside_dodger_minus_beside_still_{framesPerSecond}fps_ms", beside * 1000.0, "ms");
            }
        }
        return 0;
    }

    private static void Director()
    {
        int placements = 0, moved = 0, ahead = 0;
        double movedTotal = 0, movedMost = 0;
        for (int seed = 1; seed <= Races; seed++)
        {
            var (world, race, _) = BenchRace.Assemble(seed, SceneryStyle.All[seed % SceneryStyle.All.Length]);
            var player = race.Player.GetPlaySplineFollower();
            race.Director.OnPlaced += (_, asked, placed) =>
            {
                placements++;
                var piece = player.Spline!;
                double by = piece.DistanceAt(placed) - piece.DistanceAt(asked);
                if (by > 1e-6)
                {
                    moved++;
                    movedTotal += by;
                    movedMost = Math.Max(movedMost, by);
                }
                if (placed > player.Percent) ahead++;
            };
            BenchRace.Go(world, race);
            Ride(world, race, BenchRace.Step, () => BenchRace.Arrived(race));
            race.Opponents.DestoryEnemyPool();
        }
        Measure.Print("director_races", Races, "");
        Measure.Print("director_placements", placements, "");
        Measure.Print("director_placements_moved", moved, "");
        Measure.Print("director_moved_mean_units", moved == 0 ? 0 : movedTotal / moved, "units");
        Measure.Print("director_moved_max_units", movedMost, "units");
        Measure.Print("director_placed_ahead_of_player", ahead, "");
    }

    private static void NeverSteeringAlone(int framesPerSecond)
    {
        int fountains = 0, flights = 0, shortFlights = 0;
        for (int seed = 1; seed <= Races; seed++)
        {
            var lines = new MemoryLogSink();
            var (world, race, _) = BenchRace.Assemble(seed, SceneryStyle.All[seed % SceneryStyle.All.Length], enemies: 0, logger: new Logger(lines));
            race.Player._dp.humanInput = new NoSteering();
            var machine = race.Player.StateMachine!;
            int flewAt = 0;
            bool wasFlying = false;
            BenchRace.Go(world, race);
            Ride(world, race, 1f / framesPerSecond, () => BenchRace.Arrived(race), frame =>
            {
                bool flying = machine.GetCurrentState() is FlyState;
                if (flying && !wasFlying)
                {
                    flights++;
                    flewAt = frame;
                }
                if (!flying && wasFlying && frame - flewAt < framesPerSecond / 4)
                    shortFlights++;
                wasFlying = flying;
            });
            // Alone on the track, every fountain line is the player's.
            fountains += lines.CountLines("撞到了喷泉");
        }
        Measure.Print($"never_steering_fountain_hits_{framesPerSecond}fps", fountains, "");
        Measure.Print($"never_steering_flights_{framesPerSecond}fps", flights, "");
        Measure.Print($"never_steering_short_flights_{framesPerSecond}fps", shortFlights, "");
    }

    /// <summary>The scenery's time trial, started at each phase of the physics step: its times, as the records keep them.</summary>
    private static float[] TrialTimes(int scenery, bool steering)
    {
        var times = new float[StartPhases.Length];
        for (int i = 0; i < StartPhases.Length; i++)
        {
            var trialRandom = new RandomSource(TimeTrialRun.SeedFor(scenery));
            var (world, race, skins) = BenchRace.Assemble(1, SceneryStyle.All[scenery], enemies: 0, lent: trialRandom, startPhase: StartPhases[i]);
            var player = race.Player;
            var run = TimeTrialRun.Assemble(player, race.Path, skins, scenery, trialRandom);
            player._dp.humanInput = steering
                ? new RoadblockDodger(player.GetPlaySplineFollower(), race.Props.scenePropsList)
                : new NoSteering();
            int repeat = i;
            player.OnEnterWater += (_, _) => times[repeat] = run.Finish();
            BenchRace.Go(world, race);
            run.Go();
            Ride(world, race, BenchRace.Step, () => !run.Clock.Running);
        }
        return times;
    }

    /// <summary>Both riders' times on the scenery's duel; the second never steers, the first dodges roadblocks or does not.</summary>
    private static (float First, float Second) DuelTimes(int scenery, int framesPerSecond, bool firstDodges)
    {
        var world = new EngineWorld(new Logger());
        ContentCatalog.RegisterAll(world);
        world.InputSource = new Engine.InputSystem.ScriptedInput();
        var duel = new TapedDuel(world, 1, scenery, 1f / framesPerSecond, new InputTape(), new InputTape(), playing: false);
        var first = duel.Duel.First.Player;
        first._dp.humanInput = firstDodges ? new RoadblockDodger(first.GetPlaySplineFollower(), duel.Duel.Race.Props.scenePropsList) : new NoSteering();
        duel.Duel.Second.Player._dp.humanInput = new NoSteering();
        int limit = (int)(RaceLimitSeconds * framesPerSecond);
        while (!duel.BothIn && duel.Frame < limit) duel.Step();
        return (duel.Duel.First.Clock.Elapsed, duel.Duel.Second.Clock.Elapsed);
    }

    /// <summary>Frames until <paramref name="done"/> holds or the time runs out.</summary>
    private static void Ride(EngineWorld world, RaceSetup race, float step, Func<bool> done, Action<int>? eachFrame = null)
    {
        int limit = (int)(RaceLimitSeconds / step);
        for (int frame = 0; frame < limit && !done(); frame++)
        {
            BenchRace.Advance(world, race, step);
            eachFrame?.Invoke(frame);
        }
    }
}
