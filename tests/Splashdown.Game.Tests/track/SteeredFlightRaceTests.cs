/*
 * Measures steered flight over many whole races. Fly runs one pilot through every seed and scenery
 * and adds the results into a single Tally; Race turns the current state into key or pointer
 * input, steps one frame, and then counts take-offs and landings. While the fly camera is the one
 * seen, Race also calls Check, which counts frames with a bad view. The tests compare landing
 * rates or demand that the bad-frame counts stay at zero.
 */
using System.Numerics;
using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.InputSystem;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Xunit.Abstractions;

namespace Splashdown.Game.Tests.track;

/// <summary>
/// Seeded races from the real templates, driven through whole frames, with a pilot working the player's keys or
/// pointer only while it flies: how often flights land, and what the fly camera shows in every flight frame.
/// </summary>
public sealed class SteeredFlightRaceTests(ITestOutputHelper output)
{
    private const float Step = 1f / 60f;
    /// <summary>
    /// Twelve seeds on three sceneries make 36 races for each pilot.
    /// </summary>
    private const int Seeds = 12;
    private static readonly SceneryKind[] Sceneries = { SceneryKind.Tropical, SceneryKind.Canyon, SceneryKind.Snow };

    public enum Pilot
    {
        HandsOff,
        /// <summary>A 5-frame tap on a random side every 0.4 s.</summary>
        Taps,
        /// <summary>Holds right, then left, 1.5 s each, the whole flight.</summary>
        Swings,
        /// <summary>Holds right for the first 2.5 s.</summary>
        HoldsRight,
        /// <summary>A 0.2-s press on a random side every 0.5 s.</summary>
        Jabs,
        /// <summary>Drags the pointer 300 pixels right and left and back, over and over.</summary>
        PointerSwings,
    }

    private sealed class Tally
    {
        /// <summary>
        /// The last three count frames, not flights, and one frame can raise more than one of them.
        /// </summary>
        public int Flights, Landings, FlightFrames, OutOfView, Rolled, InsideSolid;
        public float Rate => Flights == 0 ? 0f : (float)Landings / Flights;
    }

    [Fact]
    public void A_pilot_tapping_keys_in_the_air_lands_as_often_as_one_that_leaves_the_glider_alone()
    {
        // Both pilots fly the same seeds and sceneries, so the rates compare like with like.
        var handsOff = Fly(Pilot.HandsOff);
        var taps = Fly(Pilot.Taps);
        output.WriteLine($"hands off: {handsOff.Landings}/{handsOff.Flights} landed; tapping: {taps.Landings}/{taps.Flights}");
        Assert.True(handsOff.Flights > 100 && taps.Flights > 100, "too few flights to compare");
        // The allowance is two percentage points: with 90% landed hands off, tapping has to reach
        // 88%.
        Assert.True(taps.Rate >= handsOff.Rate - 0.02f, $"tapping lands {taps.Rate:P1}, hands off {handsOff.Rate:P1}");
    }

    [Theory]
    [InlineData(Pilot.HandsOff)]
    [InlineData(Pilot.Swings)]
    [InlineData(Pilot.HoldsRight)]
    [InlineData(Pilot.Jabs)]
    [InlineData(Pilot.PointerSwings)]
    public void In_every_flight_frame_the_fly_camera_shows_the_glider_level_and_stands_in_nothing(Pilot pilot)
    {
        var tally = Fly(pilot);
        output.WriteLine($"{pilot}: {tally.FlightFrames} flight frames in {tally.Flights} flights ({tally.Landings} landed): " +
            $"glider out of view {tally.OutOfView}, horizon tilted {tally.Rolled}, camera inside a slide, support, tree or the ground {tally.InsideSolid}");
        // Zero bad frames would mean nothing if hardly any flight had been checked, hence the
        // minimum.
        Assert.True(tally.FlightFrames > 20000, $"only {tally.FlightFrames} flight frames");
        Assert.Equal(0, tally.OutOfView);
        Assert.Equal(0, tally.Rolled);
        Assert.Equal(0, tally.InsideSolid);
    }

    private static Tally Fly(Pilot pilot)
    {
        var tally = new Tally();
        for (int seed = 1; seed <= Seeds; seed++)
            foreach (var scenery in Sceneries)
                Race(seed, scenery, pilot, tally);
        return tally;
    }

    private static void Race(int seed, SceneryKind scenery, Pilot pilot, Tally tally)
    {
        using var race = new RaceFixture(seed, SceneryStyle.All[(int)scenery]);
        var input = new ScriptedInput();
        race.Test.World.InputSource = input;
        var solids = race.Test.World.Layers.Mask(FieldCommand.LAYER_Path, FieldCommand.LAYER_DEATH, FieldCommand.LAYER_Scenery);
        var touching = new List<Collider>();
        var fly = race.Player.GetFlyCamera();
        // The pilot has its own seeded generator, so its left and right choices repeat from run to
        // run.
        var random = new Random(seed * 31 + (int)scenery);
        race.Test.Frames(60, Step);
        race.Go();

        var machine = race.Player.StateMachine!;
        object? last = null;
        int airFrames = 0, sideFrames = 0, side = 0;
        for (int frame = 0; frame < 150 * 60; frame++)
        {
            var state = machine.GetCurrentState();
            if (state is EndDiveState or EnterWater) break;
            if (state is DieState)
            {
                race.Player.SetRevice();
                // The state is read again after the revive, so that the input below fits the state
                // the player is now in.
                state = machine.GetCurrentState();
            }
            // Counts from 1 in each flight and falls to 0 outside it, which makes both kinds of
            // input let go.
            airFrames = state is FlyState ? airFrames + 1 : 0;
            if (pilot == Pilot.PointerSwings) Point(input, airFrames);
            else Press(input, Side(pilot, airFrames, random, ref side, ref sideFrames));

            race.Test.World.Frame(Step);
            var now = machine.GetCurrentState();
            if (now is FlyState && last is not FlyState) tally.Flights++;
            // Only a direct change from flight to track is a landing; a flight that ends in death
            // or in the final dive counts in Flights alone.
            if (last is FlyState && now is TrackState) tally.Landings++;
            last = now;
            if (now is FlyState && fly.SceneObject.ActiveInHierarchy && fly.Depth == CameraManager.SeenDepth)
                Check(fly, race.Player.Transform.Position, solids, touching, tally);
        }
    }

    /// <summary>-1 left, 1 right, 0 nothing held.</summary>
    private static int Side(Pilot pilot, int airFrames, Random random, ref int side, ref int sideFrames)
    {
        if (airFrames == 0) return 0;
        switch (pilot)
        {
            // At 60 frames a second 90 frames are 1.5 s: right through frame 89, left from 90 to
            // 179, then right again.
            case Pilot.Swings: return airFrames / 90 % 2 == 0 ? 1 : -1;
            case Pilot.HoldsRight: return airFrames < 150 ? 1 : 0;
            case Pilot.Taps or Pilot.Jabs:
                int every = pilot == Pilot.Taps ? 24 : 30, length = pilot == Pilot.Taps ? 5 : 12;
                // The first press comes after one full interval, not at take-off: frame 24 for
                // Taps, frame 30 for Jabs.
                if (airFrames % every == 0)
                {
                    side = random.Next(2) == 0 ? -1 : 1;
                    sideFrames = length;
                }
                // The count is tested before it drops, so a press lasts exactly its length: a tap
                // drawn at frame 24 holds through 28 and is released at 29.
                return sideFrames-- > 0 ? side : 0;
            default: return 0;
        }
    }

    private static void Press(ScriptedInput input, int side)
    {
        // Both keys are set each frame, so changing sides or returning 0 also releases the key
        // held before.
        input.HoldKey(Key.Left, side < 0);
        input.HoldKey(Key.Right, side > 0);
    }

    private static void Point(ScriptedInput input, int airFrames)
    {
        const float x = 540f, y = 1300f;
        // The press must come first, on the flight's first frame, since the later moves drag from
        // it. The sine takes about 188 frames per cycle and peaks near frame 47, at x = 840.
        if (airFrames == 1) input.Press(x, y);
        else if (airFrames > 1) input.MoveTo(x + 300f * MathF.Sin(airFrames / 60f * 2f), y);
        else input.Release();
    }

    /// <summary>
    /// The glider's body must lie inside the view of the narrowest window (600×1040) and the widest (1920×1080), the
    /// camera may not roll, and nothing solid may come nearer its lens than the near clipping plane.
    /// </summary>
    private static void Check(Camera fly, Vector3 rider, LayerMask solids, List<Collider> touching, Tally tally)
    {
        tally.FlightFrames++;
        var lens = fly.Transform;
        // Aims 0.8 above the rider's position, at the glider's body.
        var toGlider = rider + new Vector3(0f, 0.8f, 0f) - lens.Position;
        float ahead = Vector3.Dot(toGlider, lens.Forward);
        // Dividing by 360 instead of 180 halves the angle as well as turning it into radians; a
        // 90-degree view gives a tangent of 1.
        float tan = MathF.Tan(fly.FieldOfView * MathF.PI / 360f);
        // With that tangent and the glider 10 ahead, it may be 10 off vertically but only about
        // 5.8 sideways, because the narrowest window sets the side limit. Ahead must exceed the
        // near plane, which also rules out a glider behind the lens.
        bool inView = ahead > fly.NearClip
            && MathF.Abs(Vector3.Dot(toGlider, lens.Up)) < tan * ahead
            && MathF.Abs(Vector3.Dot(toGlider, lens.Right)) < tan * ahead * 600f / 1040f;
        if (!inView) tally.OutOfView++;
        // Pitch and heading leave the right axis level, so its height shows roll alone; 0.01 is a
        // little over half a degree.
        if (MathF.Abs(lens.Right.Y) > 0.01f) tally.Rolled++;
        if (Physics.OverlapSphere(lens.Position, fly.NearClip, touching, solids, hitTriggers: false) > 0) tally.InsideSolid++;
    }
}
