/*
 * Tests the camera's reaction to speed changes by driving the player's track state in a running
 * race. Field of view and local rotation are recorded before any frame, as the rest pose to
 * compare with. A helper component requests the boost or slow-down during a frame's update; the
 * test then tracks the largest deviation frame by frame, and finally checks the return to rest.
 */
using System.Numerics;
using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Tests.track;

namespace Splashdown.Game.Tests.cameras;

/// <summary>The track camera in a real race: a boost widens it for a moment, a slow-down jolts it, then it settles.</summary>
public sealed class TrackCameraKickTests
{
    private const float Step = 1f / 60f;

    /// <summary>Runs an action inside the next frame's per-frame work, the way a prop's trigger reaches the racer.</summary>
    private sealed class InFrame : Component
    {
        public Action? action;

        protected override void OnUpdate()
        {
            action?.Invoke();
            action = null;
        }
    }

    [Fact]
    public void A_boost_lifts_the_field_of_view_briefly_and_a_slow_down_jolts_the_view_then_both_settle()
    {
        using var race = new RaceFixture(1, SceneryStyle.Tropical);
        var kick = race.Test.World.Scenes.FindFirstComponent<TrackCameraKick>()!;
        var camera = kick.GetComponent<Camera>()!;
        float baseView = camera.FieldOfView;
        var baseTurn = camera.Transform.LocalRotation;
        // The race gets a second to settle before the start and half a second of riding after it,
        // so the boost meets a racer already under way.
        race.Test.Frames(60, Step);
        race.Go();
        race.Test.Frames(30, Step);
        var track = race.Player.StateMachine!.GetState<TrackState>()!;
        var caller = SceneObject.Spawn("Caller").AddComponent<InFrame>();

        caller.action = () => track.SetHightSpeed(TrackState.PadBoostSeconds);
        // The peak is kept over half a second, so the test does not depend on which frame is the
        // widest.
        float widest = 0f;
        for (int i = 0; i < 30; i++)
        {
            race.Test.World.Frame(Step);
            widest = MathF.Max(widest, camera.FieldOfView);
        }
        Assert.InRange(widest - baseView, 6f, 10f);
        Assert.True(kick.speedLines!.IsEmitting);
        race.Test.Frames(90, Step);
        Assert.Equal(baseView, camera.FieldOfView, 1);
        Assert.False(kick.speedLines.IsEmitting);

        caller.action = () => track.SetLowSpeed(TrackState.RoadblockSlowSeconds);
        float turned = 0f;
        for (int i = 0; i < 15; i++)
        {
            race.Test.World.Frame(Step);
            turned = MathF.Max(turned, AngleDegrees(baseTurn, camera.Transform.LocalRotation));
        }
        Assert.InRange(turned, 0.5f, 3f);
        race.Test.Frames(60, Step);
        Assert.False(kick.Jolting);
        Assert.Equal(0f, AngleDegrees(baseTurn, camera.Transform.LocalRotation), 2);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The clamp
    /// keeps rounding from pushing the dot product above 1, where Acos gives NaN. A dot product of
    /// 0.9999 comes to about 1.6 degrees.
    /// </summary>
    private static float AngleDegrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
