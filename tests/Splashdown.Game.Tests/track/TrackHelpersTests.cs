/*
 * Checks two small track components, MapManager and WaterAnimation, on hand-built scene objects.
 * xUnit makes a new instance of the class for each test, so each starts with its own TestWorld and
 * empty log, and Dispose ends that world.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Tests.track;

public sealed class TrackHelpersTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_map_finds_the_scenes_spline_or_says_it_has_none()
    {
        var map = SceneObject.Spawn("Map").AddComponent<MapManager>();
        map.Initialize();
        Assert.Null(map.GetSplineComputer());
        Assert.Single(_test.Logs.Texts(LogLevel.Error));

        var spline = SceneObject.Spawn("Track").AddComponent<Spline>();
        map.Initialize();
        Assert.Same(spline, map.GetSplineComputer());
        // Still the one error from the first Initialize: the second call found the spline and
        // logged nothing more.
        Assert.Single(_test.Logs.Texts(LogLevel.Error));
    }

    [Fact]
    public void Water_runs_by_its_speed_each_physics_step_and_keeps_the_sideways_offset()
    {
        var slide = SceneObject.Spawn("Slide");
        var spline = slide.AddComponent<Spline>();
        spline.SetPoints(new[] { Vector3.Zero, new Vector3(0, 0, -20) });
        var mesh = slide.AddComponent(new PathMesh { Spline = spline });
        mesh.TextureOffset = new Vector2(0.25f, 0);
        slide.AddComponent(new WaterAnimation { pathGenerator = mesh, moveSpeed = -1.5f });

        // One frame runs before the offset is read, so whatever the start-up frame adds stays out
        // of the measurement.
        _test.Frames(1, 0.1f);
        float started = mesh.TextureOffset.Y;
        _test.Frames(4, 0.1f);

        // Four frames of 0.1 s are 20 physics steps of 0.02 s.
        Assert.Equal(0.25f, mesh.TextureOffset.X);
        // Each step adds -1.5 * 0.02 = -0.03, and 20 steps make -0.6, compared to three decimals
        // because floats are summed.
        Assert.Equal(-1.5f * 0.4f, mesh.TextureOffset.Y - started, 3);
        Assert.Equal(mesh.TextureOffset, mesh.Material.TextureOffset);
    }
}
