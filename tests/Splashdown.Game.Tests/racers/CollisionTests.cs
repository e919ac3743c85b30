using System.Numerics;
using Splashdown.Content.Racers;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Racers;

public sealed class CollisionTests : IDisposable
{
    private readonly RacerFixture _f = new(speed: 0f);

    public void Dispose() => _f.Dispose();

    /// <summary>A standing racer core on the given layer, held at a world position beside the player.</summary>
    private HumanController SpawnRacerAt(Vector3 position, string layer)
    {
        var root = RacerTemplates.BuildPlayer();
        root.Layer = _f.World.Layers[layer];
        var template = root.GetComponent<PlayerController>()!;
        var racer = new HumanController { _dp = template._dp };
        SceneObject.Destroy(template);
        root.AddComponent(racer);
        SceneObject.Attach(root);
        racer.RegisterBase(new FakeInput(), _f.Slide);
        racer.InitBase();
        racer._dp.splineFollower.Follow = false;
        root.Transform.Position = position;
        return racer;
    }

    [Theory]
    [InlineData(0f, -1.2f, "low", "high")]
    [InlineData(0f, 1.2f, "high", "low")]
    [InlineData(-1.2f, 0f, "right", "left")]
    [InlineData(1.2f, 0f, "left", "right")]
    public void Bumping_an_opponent_changes_both_racers_by_the_side_it_was_met_on(float x, float z, string player, string opponent)
    {
        _f.Start();
        var other = SpawnRacerAt(new Vector3(x, 0, z), FieldCommand.LAYER_ENEMY);
        _f.Frames(6, 0.02f);

        Assert.Equal(player, Effect(_f.Track));
        Assert.Equal(opponent, Effect(other.StateMachine!.GetState<TrackState>()!));
    }

    [Fact]
    public void A_racer_on_any_other_layer_is_not_bumped()
    {
        _f.Start();
        var other = SpawnRacerAt(new Vector3(0, 0, -1.2f), FieldCommand.LAYER_PLAYER);
        _f.Player.colliderHandler.collisionLayer = _f.Player.colliderHandler.collisionLayer.With(_f.World.Layers[FieldCommand.LAYER_PLAYER]);
        _f.Frames(6, 0.02f);

        Assert.Equal("none", Effect(_f.Track));
        Assert.Equal("none", Effect(other.StateMachine!.GetState<TrackState>()!));
    }

    private static string Effect(TrackState track) =>
        track.IsHighSpeed ? "high" : track.IsLowSpeed ? "low" : track.TargetX > 0.01f ? "right" : track.TargetX < -0.01f ? "left" : "none";
}
