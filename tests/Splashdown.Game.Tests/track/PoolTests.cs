/*
 * Runs whole races until the player dives, then checks what happens at the pool. One test follows
 * the foam ring set off by the dive and the moving water; the other watches the dive camera for
 * slides that crowd or block its view. Both start the race after a second of frames, revive the
 * player after each death so that the run can reach the pool, and give up after 180 simulated
 * seconds.
 */
using System.Numerics;
using Splashdown.Content.Sceneries;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game.Tests.track;

/// <summary>The pool answers a racer's dive where the racer comes down, and its water moves.</summary>
public sealed class PoolTests
{
    private const float Step = 1f / 60f;
    /// <summary>A slide this close fills a good part of the view.</summary>
    private const float NearView = 12f;

    [Fact]
    public void A_racer_entering_the_pool_splashes_foam_rings_at_its_entry_that_spread_and_clear()
    {
        using var race = new RaceFixture(1, SceneryStyle.Tropical);
        var splashes = race.Test.World.Scenes.FindFirstComponent<PoolSplashes>()!;
        var ripples = race.Test.World.Scenes.FindFirstComponent<PoolRipples>()!;
        Vector3? entry = null;
        // Records where the player enters the water, which also ends the loop below, and stops the
        // race director in the same call.
        race.Player.OnEnterWater += (_, _) => { entry = race.Player.Transform.Position; race.Director.SetStop(); };
        race.Test.Frames(60, Step);
        var offsetBefore = ripples.material!.TextureOffset;
        race.Go();
        for (int frame = 0; frame < 180 * 60 && entry == null; frame++)
        {
            race.Test.World.Frame(Step);
            if (race.Player.StateMachine!.GetCurrentState() is DieState)
                race.Player.SetRevice();
        }
        Assert.NotNull(entry);
        Assert.NotEqual(offsetBefore, ripples.material.TextureOffset);

        race.Test.Frames(20, Step);
        Assert.True(splashes.RingsShowing >= 1, "no foam ring after the player's dive");
        var splash = splashes.LastSplash;
        // The splash lies 0.05 above the pool's surface, and its Z must fall within half the
        // pool's length of the centre at -PoolAhead.
        Assert.Equal(LevelScenes.PoolSurface + 0.05f, splash.Y, 3);
        Assert.InRange(splash.Z, -LevelScenes.PoolAhead - LevelScenes.PoolLength / 2, -LevelScenes.PoolAhead + LevelScenes.PoolLength / 2);

        // The rings are shared by every racer's dive, oldest reused first: watch the one the player's dive set off.
        var ring = splashes.Transform.Children.First(r => r.Name.StartsWith("FoamRing", StringComparison.Ordinal) && r.SceneObject.ActiveSelf
            && MathF.Abs(r.Position.X - splash.X) < 1e-3f && MathF.Abs(r.Position.Z - splash.Z) < 1e-3f);
        float earlyScale = ring.LocalScale.X;
        race.Test.Frames(30, Step);
        // A ring that has already been switched off has finished spreading, so it passes as well.
        Assert.True(ring.LocalScale.X > earlyScale || !ring.SceneObject.ActiveSelf, "the ring does not spread");

        // Ten seconds are allowed for the rings to clear, including those of other racers' dives.
        race.Test.Frames(60 * 10, Step);
        Assert.Equal(0, splashes.RingsShowing);
    }

    [Theory]
    [InlineData(1, SceneryKind.Tropical)]
    [InlineData(4, SceneryKind.Canyon)]
    public void The_dive_camera_has_no_slide_close_in_its_view_nor_between_it_and_the_rider(int seed, SceneryKind scenery)
    {
        using var race = new RaceFixture(seed, SceneryStyle.All[(int)scenery]);
        bool jumped = false;
        race.Player.OnJumpWater += (_, _) => jumped = true;
        race.Test.Frames(60, Step);
        race.Go();
        for (int frame = 0; frame < 180 * 60 && !jumped; frame++)
        {
            race.Test.World.Frame(Step);
            if (race.Player.StateMachine!.GetCurrentState() is DieState)
                race.Player.SetRevice();
        }
        Assert.True(jumped, "the player never jumped for the pool");

        var camera = race.Player.GetJumpCamera();
        var end = race.Path.paths[^1].splineComputer!;
        // Widens half the field of view to a 16:9 screen by scaling the angle itself: 60 degrees
        // gives 30 * 16 / 9, about 53. That is more than the exact half width of about 46, so the
        // check errs on the strict side.
        float halfView = camera.FieldOfView * 0.5f * 16f / 9f;
        var slide = LayerMask.Named(FieldCommand.LAYER_Path);
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            race.Test.World.Frame(Step);
            var eye = camera.Transform.Position;
            var forward = camera.Transform.Forward;
            var toRider = race.Player.Transform.Position + Vector3.UnitY - eye;
            // Aims one unit above the rider's position and stops 2 short of it, so that a slide
            // right at the rider does not count as hiding it.
            Assert.False(Physics.Raycast(eye, Vector3.Normalize(toRider), toRider.Length() - 2f, slide, hitTriggers: false), $"the slide hides the rider (frame {frame})");
            // Samples the end piece at 41 points, from its start to its end in steps of 0.025.
            for (int i = 0; i <= 40; i++)
            {
                var toSlide = end.EvaluatePosition(i / 40.0) - eye;
                float distance = toSlide.Length();
                // Rounding can push the dot product just past 1, where Acos would return NaN and
                // the comparison below would pass unnoticed.
                float angle = MathF.Acos(Math.Clamp(Vector3.Dot(toSlide / distance, forward), -1f, 1f)) * 180f / MathF.PI;
                Assert.False(distance < NearView && angle < halfView, $"the slide {distance:0.0} away fills the dive view (frame {frame})");
            }
        }
    }
}
