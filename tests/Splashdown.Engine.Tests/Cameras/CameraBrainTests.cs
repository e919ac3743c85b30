/*
 * Tests how a camera brain chooses among virtual cameras and moves the real camera to the chosen
 * one. The constructor puts Camera and CameraBrain on one object with a blend of 0.5 s. Virtual
 * adds candidates, Frames lets the brain act, and the tests then read the active camera, the
 * position and the field of view.
 */
using System.Numerics;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine.Tests.Cameras;

public class CameraBrainTests
{
    /// <summary>
    /// Eight steps make exactly the 0.5 s blend.
    /// </summary>
    private const float Step = 1f / 16f;

    private readonly EngineWorld _world = new();
    private readonly Camera _camera;
    private readonly CameraBrain _brain;

    public CameraBrainTests()
    {
        var obj = SceneObject.Spawn("Main Camera");
        _camera = obj.AddComponent<Camera>();
        _brain = obj.AddComponent(new CameraBrain { BlendDuration = 0.5f });
    }

    private static VirtualCamera Virtual(string name, int priority, Vector3 position, float fov = 60f, int layer = 0)
    {
        var obj = SceneObject.Spawn(name);
        obj.Layer = layer;
        obj.Transform.Position = position;
        return obj.AddComponent(new VirtualCamera { Priority = priority, FieldOfView = fov });
    }

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) _world.Frame(Step);
    }

    private Vector3 CameraPosition => _camera.Transform.Position;

    [Fact]
    public void FirstLiveCameraIsTakenAtOnce()
    {
        // Nothing was live before, so there is nothing to blend from and the values apply within
        // one frame.
        Virtual("Human", 15, new Vector3(1, 2, 3), fov: 40f);
        Virtual("Mat", 10, new Vector3(9, 9, 9));
        Frames(1);
        Assert.Equal(new Vector3(1, 2, 3), CameraPosition);
        Assert.Equal(40f, _camera.FieldOfView);
        Assert.False(_brain.IsBlending);
    }

    [Fact]
    public void RaisingAnotherPriorityBlendsOverToIt()
    {
        var human = Virtual("Human", 15, new Vector3(0, 0, 0), fov: 40f);
        var mat = Virtual("Mat", 10, new Vector3(10, 0, 0), fov: 80f);
        Frames(1);

        // The priorities swap between frames. The frame that notices the change already advances
        // the blend, so four frames are 0.25 s: X is halfway from 0 to 10 and the field of view
        // halfway from 40 to 80.
        human.Priority = 10;
        mat.Priority = 15;
        Frames(4); // halfway through 0.5 s, where the smooth curve is exactly at its middle
        Assert.Same(mat, _brain.ActiveCamera);
        Assert.True(_brain.IsBlending);
        Assert.Equal(5f, CameraPosition.X, 3);
        Assert.Equal(60f, _camera.FieldOfView, 3);

        Frames(4);
        Assert.False(_brain.IsBlending);
        // Compared without tolerance: a finished blend has to land exactly on the target camera.
        Assert.Equal(new Vector3(10, 0, 0), CameraPosition);
        Assert.Equal(80f, _camera.FieldOfView);
    }

    [Fact]
    public void EqualPrioritiesGoToTheCameraEnabledLast()
    {
        var a = Virtual("A", 10, Vector3.Zero);
        var b = Virtual("B", 10, Vector3.One);
        Frames(1);
        Assert.Same(b, _brain.ActiveCamera);
        // Switching A off and on makes it the one enabled last, which outweighs the order of
        // creation.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        Frames(1);
        Assert.Same(a, _brain.ActiveCamera);
    }

    [Fact]
    public void DisablingTheLiveCameraFallsBackToTheNext()
    {
        var high = Virtual("High", 20, Vector3.Zero);
        var low = Virtual("Low", 5, Vector3.One);
        Frames(1);
        // Switching off the component is enough, although its object stays active. The active
        // camera changes within one frame, well before a blend could end.
        high.Enabled = false;
        Frames(1);
        Assert.Same(low, _brain.ActiveCamera);
    }

    [Fact]
    public void OnlyCamerasOnDrawnLayersCount()
    {
        // The far higher priority does not help, because layer 3 is missing from the culling mask
        // set below.
        Virtual("Elsewhere", 50, new Vector3(5, 5, 5), layer: 3);
        var here = Virtual("Here", 1, Vector3.Zero, layer: 0);
        _camera.CullingMask = LayerMask.Of(0);
        Frames(1);
        Assert.Same(here, _brain.ActiveCamera);
    }

    [Fact]
    public void FollowsWithOffsetInTargetFrameAndAimsAtLookTarget()
    {
        var target = SceneObject.Spawn("Rider").Transform;
        target.Position = new Vector3(0, 0, -20);
        target.LocalEulerAngles = new Vector3(0, 90, 0); // turned right, to face +X
        var chase = Virtual("Chase", 10, Vector3.Zero);
        chase.Follow = target;
        chase.FollowOffset = new Vector3(0, 2, 5); // up and behind, in the rider's frame
        chase.LookAt = target;
        Frames(1);
        // Turned to face +X, the rider has its back towards -X, so the offset of 5 behind and 2 up
        // puts the camera at (-5, 2, -20).
        Assert.Equal(-5f, CameraPosition.X, 3);
        Assert.Equal(2f, CameraPosition.Y, 3);
        Assert.Equal(-20f, CameraPosition.Z, 3);
        var toTarget = Vector3.Normalize(target.Position - CameraPosition);
        // For unit vectors, a dot product above 0.9999 means an angle of less than one degree.
        Assert.True(Vector3.Dot(_camera.Transform.Forward, toTarget) > 0.9999f);
    }
}
