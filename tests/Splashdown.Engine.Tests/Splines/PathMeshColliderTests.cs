/*
 * Checks that the collider made from a path's mesh can be hit by rays and keeps up when the path
 * changes. The piece is fully put together while detached and then attached, and a frame runs
 * before the first ray. The second half moves the spline, rebuilds the mesh and runs another frame
 * before casting again.
 */
using System.Numerics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Splines;

namespace Splashdown.Engine.Tests.Splines;

public sealed class PathMeshColliderTests : EngineTest
{
    [Fact]
    public void The_slide_surface_stops_a_ray_on_the_path_layer_and_follows_rebuilds()
    {
        int pathLayer = World.Layers.Define("Path");
        var piece = new SceneObject("Piece") { Layer = pathLayer };
        var spline = piece.AddComponent<Spline>();
        spline.SetPoints(new[] { Vector3.Zero, new Vector3(0, 0, -20), new Vector3(0, 0, -40) });
        var pathMesh = piece.AddComponent<PathMesh>();
        piece.AddComponent<PathMeshCollider>();
        SceneObject.Attach(piece);
        Tick(1, Step);

        var mask = global::Splashdown.Engine.Scenes.LayerMask.Of(pathLayer);
        // The ray drops from y = 10 over the middle of the 40-unit path, and the mask admits the
        // path's own layer alone.
        Assert.True(global::Splashdown.Engine.Physics.Physics.Raycast(new Vector3(0, 10, -20), -Vector3.UnitY, out var hit, 50f, mask));
        Assert.InRange(hit.Point.Y, -0.1f, 0.1f); // the spline runs along the bottom of the half-pipe

        // The same path is laid 10 units lower. The ray then has to travel 20 units, well within
        // its limit of 50, and a surface left at the old height would stop it at y = 0.
        spline.SetPoints(new[] { new Vector3(0, -10, 0), new Vector3(0, -10, -20), new Vector3(0, -10, -40) });
        pathMesh.Rebuild();
        Tick(1, Step);
        Assert.True(global::Splashdown.Engine.Physics.Physics.Raycast(new Vector3(0, 10, -20), -Vector3.UnitY, out hit, 50f, mask));
        Assert.InRange(hit.Point.Y, -10.1f, -9.9f);
    }
}
