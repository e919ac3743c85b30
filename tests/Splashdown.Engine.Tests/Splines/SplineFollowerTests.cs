/*
 * Checks how components bound to a spline place or report on their scene object: a follower moved
 * by frame time, a projector that finds the nearest percent, and a positioner. The tests share one
 * straight 100-unit track along -Z, so a distance d means percent d / 100 and position (0, 0, -d).
 * Time passes only when a test runs frames, while placing by distance or percent takes effect at
 * once.
 */
using System.Numerics;
using Splashdown.Engine.Splines;
using static Splashdown.Engine.Tests.Splines.SplineTests;

namespace Splashdown.Engine.Tests.Splines;

public class SplineFollowerTests
{
    /// <summary>
    /// Field initialisers run in textual order, so the world exists before the next field spawns
    /// the track.
    /// </summary>
    private readonly EngineWorld _world = new();
    private readonly Spline _line = SplineShapes.StraightLine(SceneObject.Spawn("track"));

    private SplineFollower SpawnFollower(float speed)
    {
        var racer = SceneObject.Spawn("racer");
        return racer.AddComponent(new SplineFollower { Spline = _line, FollowSpeed = speed });
    }

    /// <summary>
    /// With the default delta, n frames last n / 10 seconds.
    /// </summary>
    private void Run(int frames, float delta = 0.1f)
    {
        for (int i = 0; i < frames; i++) _world.Frame(delta);
    }

    [Fact]
    public void Advances_by_speed_times_delta_and_stops_at_the_end()
    {
        var follower = SpawnFollower(20);

        // One second at speed 20 covers 20 of 100 units, hence 0.2.
        Run(10);
        Assert.Equal(0.2, follower.Percent, 6);
        AssertNear(new Vector3(0, 0, -20), follower.Transform.Position);

        // Six more seconds would reach 140 units, so the follower has to stop at the end.
        Run(60);
        Assert.Equal(1.0, follower.Percent);
        Assert.True(follower.AtEnd);
        AssertNear(new Vector3(0, 0, -100), follower.Transform.Position);
    }

    [Fact]
    public void Negative_speed_travels_back_and_stops_at_the_start()
    {
        var follower = SpawnFollower(-30);
        follower.SetDistance(45);

        // From 45 the first second leads to 15; the next would overshoot to -15 and must stop at
        // 0.
        Run(10);
        Assert.Equal(0.15, follower.Percent, 6);
        Run(10);
        Assert.Equal(0.0, follower.Percent);
    }

    [Fact]
    public void Offsets_place_the_object_across_the_curve_and_turn_it_in_the_curves_frame()
    {
        var follower = SpawnFollower(0);
        // On this track right is +X and up is +Y, so the offset shows up unchanged in world x and
        // y.
        follower.MotionOffset = new Vector2(2f, 0.5359f);
        follower.RotationOffset = new Vector3(0, 0, 30);
        follower.SetDistance(40);

        AssertNear(new Vector3(2f, 0.5359f, -40), follower.Transform.Position);
        // A positive roll on the right-hand wall tips the object's up towards the middle of the channel.
        var up = follower.Transform.Up;
        // Sin 30° is 0.5, so up.X is about -0.5; the window also rules out a roll the other way.
        Assert.True(up.X < -0.49f && up.X > -0.51f, $"up {up}");
        AssertNear(-Vector3.UnitZ, follower.Transform.Forward);
    }

    [Fact]
    public void With_following_off_the_object_is_left_alone_until_placed_explicitly()
    {
        var follower = SpawnFollower(20);
        follower.Follow = false;
        follower.Transform.Position = new Vector3(7, 8, 9);

        // Half a second at speed 20 would give percent 0.1 if following were on.
        Run(5);
        Assert.Equal(0, follower.Percent);
        AssertNear(new Vector3(7, 8, 9), follower.Transform.Position);

        // A racer in flight changes pieces before it is placed where the projector says; that must not teleport it.
        var otherPiece = SplineShapes.Circle(SceneObject.Spawn("other"));
        follower.Spline = otherPiece;
        AssertNear(new Vector3(7, 8, 9), follower.Transform.Position);

        follower.SetDistance(10);
        // Percent is now measured on the circle: 10 of about 62.8 units is roughly 0.159.
        Assert.Equal(10 / otherPiece.Length, follower.Percent, 6);
        AssertNear(otherPiece.Evaluate(follower.Percent).Position, follower.Transform.Position);
    }

    [Fact]
    public void Distance_is_the_length_travelled_on_the_current_spline()
    {
        var follower = SpawnFollower(0);
        follower.SetPercent(0.42);

        Assert.Equal(42, follower.Distance, 3);
        // A percent above 1 is clamped rather than wrapped.
        follower.SetPercent(3);
        Assert.Equal(1.0, follower.Percent);
    }

    [Fact]
    public void Projector_reports_the_nearest_percent_for_where_its_object_is_now()
    {
        var body = SceneObject.Spawn("body");
        var projector = body.AddComponent(new SplineProjector { Spline = _line });

        body.Transform.Position = new Vector3(1.5f, 1f, -63f);

        // No frame has run since the move, so the projection must use the current position.
        Assert.Equal(0.63, projector.Percent, 3);
        AssertNear(new Vector3(0, 0, -63), projector.Result!.Value.Position);
        // Without a spline or an owner the answer is 0, not an exception.
        Assert.Equal(0, new SplineProjector().Percent);
    }

    [Fact]
    public void Positioner_keeps_its_object_on_the_curve_when_the_curve_moves()
    {
        var rig = SceneObject.Spawn("rig");
        var positioner = rig.AddComponent(new SplinePositioner { Spline = _line });
        positioner.SetDistance(30);
        AssertNear(new Vector3(0, 0, -30), rig.Transform.Position);

        _line.Transform.Position = new Vector3(0, 15, 0);
        Run(1);

        AssertNear(new Vector3(0, 15, -30), rig.Transform.Position);
    }
}
