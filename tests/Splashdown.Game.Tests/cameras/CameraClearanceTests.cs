/*
 * Tests that a camera hung behind a rider is pulled in when something blocks its view and goes
 * back out when the way is free. The constructor builds a rider at the origin with a camera at (0,
 * 5, 10), whose rig runs the clearance as its only contribution. Tests add box colliders on chosen
 * layers, run a frame or two so that the rig applies its contributions, then read the resulting
 * position. The later tests change the blockers, the lens size or the contribution list before
 * running more frames.
 */
using System.Numerics;
using Splashdown.Content;
using Splashdown.Engine;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Tests.cameras;

public sealed class CameraClearanceTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly SceneObject _rider;
    private readonly CameraClearance _clearance;
    private readonly CameraRig _rig;

    public CameraClearanceTests()
    {
        ContentCatalog.RegisterAll(_test.World);
        _rider = SceneObject.Spawn("Rider");
        var camera = new SceneObject("Camera");
        camera.Transform.LocalPosition = new Vector3(0, 5, 10);
        _clearance = camera.AddComponent(new CameraClearance { blockers = CameraClearance.RaceBlockers(withGround: true) });
        _rig = camera.AddComponent(new CameraRig { camera = camera.AddComponent(new Camera()), contributions = [_clearance] });
        SceneObject.Attach(camera, _rider.Transform);
    }

    /// <summary>Puts the camera somewhere else, as a follow before the clearance on a rig does.</summary>
    private sealed class Placement(Vector3 position) : ICameraContribution
    {
        /// <summary>
        /// Only the position is replaced; the rest of the pose passes on as it came.
        /// </summary>
        public void Contribute(ref CameraPose pose) => pose = pose with { Position = position };
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The wall is 0.5 thick and centred on z, so at z = 6 its face towards the rider lies at 5.75,
    /// the limit the blocking test checks against.
    /// </summary>
    private SceneObject Wall(string layer, float z)
    {
        var wall = new SceneObject("Wall") { Layer = _test.World.Layers[layer] };
        wall.Transform.LocalPosition = new Vector3(0, 3, z);
        wall.AddComponent(new BoxCollider { Size = new Vector3(20, 20, 0.5f) });
        SceneObject.Attach(wall);
        return wall;
    }

    [Theory]
    [InlineData(FieldCommand.LAYER_Path, true)]
    [InlineData(FieldCommand.LAYER_DEATH, true)]
    [InlineData(FieldCommand.LAYER_PROPS, false)]
    public void A_blocking_wall_pulls_the_camera_in_front_of_it_and_the_camera_goes_back_out_once_it_is_gone(string layer, bool blocks)
    {
        var wall = Wall(layer, 6f);
        _test.Frames(1, 0.02f);
        var camera = _clearance.Transform;
        Assert.Equal(blocks, _clearance.PulledIn);
        if (blocks)
            Assert.True(camera.Position.Z < 6f - 0.25f, $"camera at {camera.Position} behind the wall");
        else
            Assert.Equal(new Vector3(0, 5, 10), camera.Position);

        wall.SetActive(false);
        // Moving the rider as well shows that the camera returns to its offset from the rider, not
        // to an old world position: (30, 0, 0) + (0, 5, 10) = (30, 5, 10).
        _rider.Transform.Position = new Vector3(30, 0, 0);
        _test.Frames(1, 0.02f);
        Assert.False(_clearance.PulledIn);
        Assert.Equal(new Vector3(30, 5, 10), camera.Position);
    }

    private void Box(Vector3 center, Vector3 size)
    {
        var box = new SceneObject("Box") { Layer = _test.World.Layers[FieldCommand.LAYER_Scenery] };
        box.Transform.LocalPosition = center;
        box.AddComponent(new BoxCollider { Size = size });
        SceneObject.Attach(box);
    }

    /// <summary>
    /// Centers and sizes pair up by index; the two floats bound the camera's final z. In "grazed"
    /// the box spans z 5 to 15, so a lens of radius 0.5 is clear of it from 4.5 inwards. In
    /// "across" the near face is at 5.75, which gives 5.25. Equal bounds of 10 mean the camera must
    /// not move along z.
    /// </summary>
    public static TheoryData<string, Vector3[], Vector3[], float, float> LensCases => new()
    {
        // A wall beside the view line, 0.35 from the camera: the line misses it, the lens would not.
        { "grazed", new[] { new Vector3(0.4f, 5, 10) }, new[] { new Vector3(0.1f, 10, 10) }, 0f, 4.5f },
        // A wall across the line: the lens stops short of it.
        { "across", new[] { new Vector3(0, 3, 6) }, new[] { new Vector3(20, 20, 0.5f) }, 0f, 5.25f },
        // The rider inside a tree: the camera is not drawn into the rider's back and keeps its place.
        { "around the rider", new[] { new Vector3(0, 1, 0) }, new[] { new Vector3(3, 3, 3) }, 10f, 10f },
        // A branch just behind the rider blocks the view line, and the placement lies inside a crown: the camera
        // takes a steeper line that is clear all the way out, not the placement.
        { "branch and crown", new[] { new Vector3(0, 1.9f, 2.2f), new Vector3(0, 5, 10) }, new[] { new Vector3(2, 0.6f, 1), new Vector3(3, 3, 3) }, 0f, 8f },
    };

    [Theory]
    [MemberData(nameof(LensCases))]
    public void With_a_lens_size_nothing_comes_within_it_and_the_camera_never_ends_past_a_wall(string blocker, Vector3[] centers, Vector3[] sizes, float nearestZ, float farthestZ)
    {
        // These settings replace the constructor's before the first frame, so no earlier pose made
        // with other blockers affects the result.
        _clearance.blockers = CameraClearance.FlightBlockers();
        _clearance.lensRadius = 0.5f;
        _clearance.margin = 0.2f;
        for (int i = 0; i < centers.Length; i++)
            Box(centers[i], sizes[i]);
        _test.Frames(1, 0.02f);

        var camera = _clearance.Transform.Position;
        Assert.InRange(camera.Z, nearestZ, farthestZ);
        // The point one unit above the rider's origin stands for its body; the camera must stay
        // more than one unit from it.
        Assert.True(Vector3.Distance(camera, new Vector3(0, 1, 0)) > 1f, $"{blocker}: the camera sits in the rider at {camera}");
        var touching = new List<Collider>();
        // The probe is 0.05 smaller than the lens, so a camera resting exactly at lens distance
        // does not count as touching.
        Assert.Equal(0, Physics.OverlapSphere(camera, 0.45f, touching, CameraClearance.FlightBlockers(), hitTriggers: false));
    }

    [Fact]
    public void A_placement_before_it_on_the_rig_is_the_pose_it_keeps_clear()
    {
        Wall(FieldCommand.LAYER_Path, 6f);
        _test.Frames(1, 0.02f);
        Assert.True(_clearance.PulledIn);
        // Contributions run in list order, so the placement must come before the clearance. It
        // puts the camera at z = 4, already on the rider's side of the wall's face at 5.75, which
        // leaves nothing to pull in.
        _rig.contributions = [new Placement(new Vector3(0, 5, 4)), _clearance];
        _test.Frames(2, 0.02f);
        Assert.False(_clearance.PulledIn);
        Assert.Equal(new Vector3(0, 5, 4), _clearance.Transform.Position);
    }
}
