/*
 * Tests what happens when the player's rays meet another racer. The fixture's player has speed 0
 * and the other racer is placed by hand 1.2 units away, so the side of contact depends on the
 * position alone. After a few frames each racer's TrackState is reduced to one word by Effect and
 * compared. SpawnOpponentAt makes a real opponent, while SpawnPlainRacerAt makes a racer that must
 * be ignored.
 */
using System.Numerics;
using Splashdown.Content.Racers;
using Splashdown.Content.Track;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.racers;

public sealed class CollisionTests : IDisposable
{
    private readonly RacerFixture _f = new(speed: 0f);

    public void Dispose() => _f.Dispose();

    /// <summary>An opponent from its template, held at a world position beside the player (standing, so its own probes stay quiet).</summary>
    private EnemyController SpawnOpponentAt(Vector3 position)
    {
        var opponent = SceneObject.Attach(RaceTemplates.BuildEnemy()).GetComponent<EnemyController>()!;
        opponent.RegisterReference(_f.Slide);
        opponent.Initialize(new EnemyInfo());
        // Following is switched off before the position is set; otherwise the spline follower
        // would move the opponent off the chosen spot.
        opponent._dp.splineFollower.Follow = false;
        opponent.Transform.Position = position;
        return opponent;
    }

    /// <summary>A plain racer core (not an opponent) on a layer, which the rays are then also allowed to hit.</summary>
    private HumanController SpawnPlainRacerAt(Vector3 position, string layer)
    {
        var root = RacerTemplates.BuildPlayer();
        root.Layer = _f.World.Layers[layer];
        var template = root.GetComponent<PlayerController>()!;
        // Takes over the parts already wired up on the player template. The PlayerController is
        // then destroyed, so the object is left with this controller in its place.
        var racer = new HumanController { _dp = template._dp };
        SceneObject.Destroy(template);
        root.AddComponent(racer);
        // The layer and the controller are set before the object is attached to the scene, and the
        // position comes last, once following is off.
        SceneObject.Attach(root);
        racer.RegisterBase(new FakeInput(), _f.Slide);
        racer.InitBase();
        racer._dp.splineFollower.Follow = false;
        root.Transform.Position = position;
        return racer;
    }

    /// <summary>
    /// Forward is negative z. An opponent at z = -1.2 is therefore ahead: the player slows down and
    /// the opponent speeds up. At x = -1.2 it is on the left, so the player is pushed right and the
    /// opponent left.
    /// </summary>
    [Theory]
    [InlineData(0f, -1.2f, "low", "high")]
    [InlineData(0f, 1.2f, "high", "low")]
    [InlineData(-1.2f, 0f, "right", "left")]
    [InlineData(1.2f, 0f, "left", "right")]
    public void Bumping_an_opponent_changes_both_racers_by_the_side_it_was_met_on(float x, float z, string player, string opponent)
    {
        _f.Start();
        var other = SpawnOpponentAt(new Vector3(x, 0, z));
        // Six frames of 0.02 s, 0.12 s in all, leave time for the rays to report the contact while
        // the effect is still active.
        _f.Frames(6, 0.02f);

        Assert.Equal(player, Effect(_f.Track));
        Assert.Equal(opponent, Effect(other.StateMachine!.GetState<TrackState>()!));
    }

    [Theory]
    [InlineData(FieldCommand.LAYER_PLAYER)]
    [InlineData(FieldCommand.LAYER_ENEMY)]
    public void Only_an_opponent_on_the_opponents_layer_is_bumped(string layer)
    {
        _f.Start();
        var other = SpawnPlainRacerAt(new Vector3(0, 0, -1.2f), layer);
        var rays = _f.Player.colliderHandler;
        // Adds the layer to the player's ray mask. Without it the rays could miss the racer, and
        // "none" would say nothing about how a hit is judged.
        rays.collisionLayer = rays.collisionLayer.With(_f.World.Layers[layer]);
        _f.Frames(6, 0.02f);

        Assert.Equal("none", Effect(_f.Track));
        Assert.Equal("none", Effect(other.StateMachine!.GetState<TrackState>()!));
    }

    private static string Effect(TrackState track) =>
        track.IsHighSpeed ? "high" : track.IsLowSpeed ? "low" : track.TargetX > 0.01f ? "right" : track.TargetX < -0.01f ? "left" : "none";
}
