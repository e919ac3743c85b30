/*
 * Tests that an opponent in the way of the active camera is drawn see-through, judged by the tint
 * alpha of its mesh renderers. Both tests let a seeded race run for a second, stop one opponent
 * from following its spline, and place it relative to the camera. One more frame then applies the
 * fade. The first test uses the track camera and distance, the second the flight camera and
 * height.
 */
using System.Numerics;
using Splashdown.Content.Sceneries;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Tests.track;

namespace Splashdown.Game.Tests.cameras;

public sealed class RacerFadeTests
{
    [Fact]
    public void An_opponent_right_at_the_track_camera_fades_and_comes_back_whole_once_it_moves_off()
    {
        using var race = new RaceFixture(1, SceneryStyle.Tropical);
        race.Test.Frames(60, 1f / 60f);
        var camera = TrackCamera(race);
        var opponent = race.Enemies.EnemyControllersList[0];
        // Otherwise the spline follower would move the opponent off the spot it is put on below.
        opponent.GetEnemySplineFollow().Follow = false;
        var renderers = new List<MeshRenderer>();
        opponent.SceneObject.GetComponentsInChildren(renderers);
        Assert.NotEmpty(renderers);

        opponent.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 1.5f - Vector3.UnitY;
        race.Test.Frames(1, 1f / 60f);
        Assert.All(renderers, r => Assert.InRange(r.Tint.A, 0.1f, 0.5f));

        opponent.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 30f;
        race.Test.Frames(1, 1f / 60f);
        Assert.All(renderers, r => Assert.Equal(1f, r.Tint.A));
    }

    // A rival's glider level with the flight camera or above it would pass between the lens and the HUD at full size.
    [Theory]
    [InlineData(2f, true)]
    [InlineData(-6f, false)]
    public void In_flight_an_opponent_ten_units_off_fades_only_when_level_with_the_camera_or_above(float rise, bool faded)
    {
        using var race = new RaceFixture(1, SceneryStyle.Tropical);
        race.Test.Frames(60, 1f / 60f);
        race.Test.World.Scenes.FindFirstComponent<CameraManager>()!.SwitckFlyCamera();
        race.Test.Frames(2, 1f / 60f);
        var camera = race.Player._flyCamera!;
        var opponent = race.Enemies.EnemyControllersList[0];
        opponent.GetEnemySplineFollow().Follow = false;
        var renderers = new List<MeshRenderer>();
        opponent.SceneObject.GetComponentsInChildren(renderers);

        // The forward direction is flattened, so the camera's pitch adds no height and rise alone
        // sets it.
        var ahead = Vector3.Normalize(camera.Transform.Forward with { Y = 0f });
        // The opponent's origin sits one unit below the given rise: 2 puts it 1 above the camera,
        // -6 puts it 7 below.
        opponent.Transform.Position = camera.Transform.Position + ahead * 10f + Vector3.UnitY * (rise - 1f);
        race.Test.Frames(1, 1f / 60f);

        Assert.All(renderers, r => Assert.Equal(faded, r.Tint.A < 0.9f));
    }

    private static Camera TrackCamera(RaceFixture race) => race.Test.World.Scenes.FindFirstComponent<CameraManager>()!._trackCamera;
}
