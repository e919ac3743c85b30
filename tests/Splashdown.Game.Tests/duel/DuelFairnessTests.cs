using Splashdown.Content;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Splines;
using Splashdown.TestSupport;

namespace Splashdown.Game.Tests.duel;

/// <summary>
/// A duel is decided by the track and the players: a rider's time is the one it would ride alone with the same
/// steering, whatever the other rider does. Headless duels on each scenery's trial track, steered through the seats' keys.
/// </summary>
public sealed class DuelFairnessTests
{
    private const int MaxFrames = 150 * 60;

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 60)]
    [InlineData(2, 60)]
    [InlineData(1, 144)]
    public void A_rider_who_never_steers_finishes_in_the_same_time_beside_a_rider_who_steers_as_beside_one_who_does_not(int scenery, int framesPerSecond)
    {
        var still = Run(scenery, framesPerSecond, firstSteers: false);
        var steered = Run(scenery, framesPerSecond, firstSteers: true);

        Assert.True(still.First > 0f && steered.First > 0f && steered.Second > 0f, $"a rider never reached the pool: {still} {steered}");
        Assert.Equal(still.First, still.Second);
        // the steering rider rides its own race (dodging roadblocks: ahead or behind), the other rides as before
        Assert.NotEqual(steered.First, steered.Second);
        Assert.Equal(still.Second, steered.Second);
        Assert.Equal(0, steered.SeenByNeither);
    }

    [Fact]
    public void A_roadblock_only_the_never_steering_rider_broke_is_gone_from_its_views_and_still_whole_in_the_other_riders()
    {
        var steered = Run(scenery: 1, framesPerSecond: 60, firstSteers: true);
        Assert.True(steered.SeenOnlyByFirst > 0, "no roadblock was left whole for the steering rider");
        Assert.Equal(0, steered.SeenByNeither);
    }

    private sealed record Outcome(float First, float Second, int SeenOnlyByFirst, int SeenByNeither);

    private static Outcome Run(int scenery, int framesPerSecond, bool firstSteers)
    {
        using var test = new TestWorld();
        ContentCatalog.RegisterAll(test.World);
        var input = new ScriptedInput();
        test.World.InputSource = input;
        var duel = new TapedDuel(test.World, 5, scenery, 1f / framesPerSecond, new InputTape(), new InputTape(), playing: false);
        var dodger = new RoadblockKeys(duel.Duel.First.Player, duel.Duel.Race.Props.scenePropsList);
        while (!duel.BothIn && duel.Frame < MaxFrames * framesPerSecond / 60)
        {
            if (firstSteers) dodger.Steer(input);
            duel.Step();
        }
        // the roadblocks broken by one rider only, as each rider's track camera draws them
        var firstView = duel.Duel.First.Cameras._trackCamera.CullingMask;
        var secondView = duel.Duel.Second.Cameras._trackCamera.CullingMask;
        int onlyFirst = 0, neither = 0;
        foreach (var prop in duel.Duel.Race.Props.scenePropsList)
        {
            if (prop is not LuZhang { _isBreak: false, _visualGo: { } barrier } || !prop.IsAlive()) continue;
            bool first = firstView.Contains(barrier.Layer), second = secondView.Contains(barrier.Layer);
            if (first && !second) onlyFirst++;
            if (!first && !second) neither++;
        }
        return new Outcome(duel.Duel.First.Clock.Elapsed, duel.Duel.Second.Clock.Elapsed, onlyFirst, neither);
    }

    /// <summary>The first player on A/D: up the right wall past each roadblock ahead, back to the middle after it.</summary>
    private sealed class RoadblockKeys(PlayerController rider, List<SceneProp?> props)
    {
        private const float LookAhead = 18f;
        private const float PastBy = 3f;
        private const float WallX = 2.6f;
        private const float CloseEnough = 0.3f;

        public void Steer(ScriptedInput input)
        {
            float x = rider.Depend.splineFollower.MotionOffset.X;
            float target = NearRoadblock() ? WallX : 0f;
            input.HoldKey(Key.D, x < target - CloseEnough);
            input.HoldKey(Key.A, x > target + CloseEnough);
        }

        private bool NearRoadblock()
        {
            var follower = rider.GetPlaySplineFollower();
            if (follower.Spline is not { } piece) return false;
            double here = piece.DistanceAt(follower.Percent);
            foreach (var prop in props)
            {
                if (prop is not LuZhang || !prop.IsAlive() || prop.GetComponent<SplinePositioner>() is not { } place || !ReferenceEquals(place.Spline, piece))
                    continue;
                double ahead = piece.DistanceAt(place.Percent) - here;
                if (ahead < LookAhead && ahead > -PastBy) return true;
            }
            return false;
        }
    }
}
