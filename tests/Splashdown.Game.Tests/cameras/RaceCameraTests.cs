/*
 * Tests how the race's camera manager switches between track, flight and jump cameras, and how a
 * separate component orbits a target. The race fixture builds three cameras, two spline pieces and
 * a player that stands still on the first piece, then registers them with the manager before
 * initializing it. The seen camera is told by its depth, while switching objects on and off is
 * checked separately. Frames run with fixed steps, so zoom and orbit values can be compared with
 * worked numbers.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game;

namespace Splashdown.Game.Tests.cameras;

public sealed class RaceCameraTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly CameraManager _manager;
    private readonly Camera _track, _fly, _jump;
    private readonly SplineFollower _player;
    private readonly Spline _firstPiece, _secondPiece;

    public RaceCameraTests()
    {
        _firstPiece = StraightSpline("Piece0", new Vector3(0, 0, 0));
        _secondPiece = StraightSpline("Piece1", new Vector3(0, -15, -130));

        var rig = SceneObject.Spawn("TrackRig");
        var follow = rig.AddComponent<TrackCameraFollow>();
        follow._self = rig.AddComponent<SplinePositioner>();
        _track = SceneObject.Spawn("TrackCamera", rig.Transform).AddComponent<Camera>();
        // As in the racer template: off until the first flight, its zoom given its camera before it comes alive.
        var flyObject = SceneObject.Spawn("FlyCamera");
        flyObject.SetActive(false);
        _fly = flyObject.AddComponent<Camera>();
        flyObject.AddComponent(new CameraRig { camera = _fly }).contributions = [flyObject.AddComponent(new CameraZoomOut { camera = _fly })];
        _jump = SceneObject.Spawn("JumpCamera").AddComponent<Camera>();

        var player = SceneObject.Spawn("Player");
        _player = player.AddComponent<SplineFollower>();
        _player.Spline = _firstPiece;
        // With following off the player keeps the percent a test gives it, so the expected rig
        // position does not drift during a frame.
        _player.Follow = false;

        _manager = SceneObject.Spawn("CameraManager").AddComponent<CameraManager>();
        _manager._trackCamera = _track;
        _manager.trackCameraFollow = follow;
        // The manager gets its cameras, player and first piece before Initialize, and one frame
        // then runs so that every test starts from a settled rig.
        _manager.RegisterReference(_fly, _jump, _player, _firstPiece);
        _manager.Initialize();
        _test.Frames(1, 0.25f);
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Three points in line, falling 20 over 100 units along -Z. The second piece therefore runs
    /// from (0, -15, -130) to (0, -35, -230), well away from the first, and a rig left on the wrong
    /// piece is easy to tell.
    /// </summary>
    private static Spline StraightSpline(string name, Vector3 start)
    {
        var spline = SceneObject.Spawn(name).AddComponent<Spline>();
        spline.SetPoints(new[] { start, start + new Vector3(0, -10, -50), start + new Vector3(0, -20, -100) });
        return spline;
    }

    [Fact]
    public void Each_switch_gives_the_seen_camera_depth_five_and_keeps_the_jump_camera_object_on()
    {
        _manager.SwitchTarckCamera(_firstPiece);
        Assert.Equal((5f, 0f, 0f), (_track.Depth, _fly.Depth, _jump.Depth));
        Assert.True(_track.SceneObject.ActiveSelf);
        Assert.False(_fly.SceneObject.ActiveSelf);

        _manager.SwitckFlyCamera();
        Assert.Equal((0f, 5f, 0f), (_track.Depth, _fly.Depth, _jump.Depth));
        Assert.Equal(1, _test.Logs.CountLines("就进入飞行相机"));

        _manager.SwitchJumpCamera();
        Assert.Equal((0f, 0f, 5f), (_track.Depth, _fly.Depth, _jump.Depth));
        // The jump switch turns the track camera's object off but leaves the flight camera's on,
        // so depth alone decides between flight and jump.
        Assert.False(_track.SceneObject.ActiveSelf);
        Assert.True(_fly.SceneObject.ActiveSelf);
        Assert.True(_jump.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_player_that_retracks_onto_another_piece_gets_the_rig_on_that_piece_at_its_percent()
    {
        _player.Spline = _secondPiece;
        // The percent is set after the new spline and before the switch, so the rig has to take
        // both from the player's present state.
        _player.SetPercent(0.4);
        _manager.SwitchTarckCamera(_secondPiece);
        _test.Frames(1, 0.25f);

        var expected = _secondPiece.EvaluatePosition(0.4);
        Assert.True(Vector3.Distance(expected, _track.Transform.Position) < 0.01f, $"rig at {_track.Transform.Position}, expected {expected}");
    }

    /// <summary>Runs an action inside the next frame's per-frame work, the way a racer's state switches the cameras.</summary>
    private sealed class InFrame : Component
    {
        public Action? action;

        protected override void OnUpdate()
        {
            action?.Invoke();
            // Cleared after the call, so one assignment runs once; an action that sets a new
            // action from within would lose it here.
            action = null;
        }
    }

    [Fact]
    public void Zoom_out_widens_in_steps_then_holds_and_a_second_request_changes_nothing()
    {
        var fovs = new List<float>();
        var caller = SceneObject.Spawn("Caller").AddComponent<InFrame>();
        caller.action = _manager.SwitckFlyCamera;
        _test.Frames(1, 0.25f);
        fovs.Add(_fly.FieldOfView);
        for (int i = 0; i < 5; i++)
        {
            // The request lands in the frame that goes from 70 to 75, so a restarted zoom would
            // show as a break in the even steps.
            if (i == 1) caller.action = () => _fly.GetComponent<CameraZoomOut>()!.PlayZoomOut(); // a second flight mid-zoom
            _test.Frames(1, 0.25f);
            fovs.Add(_fly.FieldOfView);
        }

        // Each 0.25 s frame adds 5 degrees, a rate of 20 per second, until 80 is reached; the last
        // two readings show it holds there.
        Assert.Equal(new[] { 65f, 70f, 75f, 80f, 80f, 80f }, fovs.Select(f => MathF.Round(f, 3)));
    }
}

public sealed class CameraOrbitTests
{
    [Fact]
    public void An_orbit_from_behind_the_target_turns_a_quarter_and_keeps_looking_at_it()
    {
        using var test = new TestWorld();
        var target = SceneObject.Spawn("Rider").Transform;
        var camera = SceneObject.Spawn("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        var orbit = camera.AddComponent<CameraRotateAroundLocal>();
        orbit.target = target;

        test.Frames(1, 0.02f);
        // The first frame derives the orbit from where the camera stands: 10 units along -Z from
        // the target is angle 180 and radius 10, and a quarter turn more ends at 270.
        Assert.Equal(180f, orbit.startAngle, 3);
        Assert.Equal(10f, orbit.radius, 3);
        Assert.Equal(270f, orbit.endAngle, 3);

        // Three more seconds finish the turn. Angle 0 lies on +Z and 270 on -X, so the camera ends
        // at (-10, 0, 0) and must look along +X to face the target.
        test.Frames(150, 0.02f);
        Assert.True(Vector3.Distance(new Vector3(-10, 0, 0), camera.Transform.Position) < 0.01f, camera.Transform.Position.ToString());
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.UnitX) > 0.999f);
    }
}
