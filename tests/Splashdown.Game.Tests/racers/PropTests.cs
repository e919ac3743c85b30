/*
 * Calls OnTrigger on props by hand, with no racer or collision, and steps the clock to see when
 * each is destroyed or that it stays. Spawn attaches a prop to the scene, and Parts builds the
 * effect and visual children, which must be assigned to its fields before the first hit.
 */
using Splashdown.Engine;
using Splashdown.Engine.Particles;

namespace Splashdown.Game.Tests.racers;

public sealed class PropTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    private static T Spawn<T>(T prop) where T : SceneProp
    {
        SceneObject.Attach(new SceneObject(typeof(T).Name, prop));
        return prop;
    }

    private static (ParticleEffect effect, SceneObject visual) Parts(SceneProp owner)
    {
        var effect = SceneObject.Spawn("Effect", owner.Transform).AddComponent<ParticleEffect>();
        // Starts inactive, so that an active effect later can only come from the hit.
        effect.SceneObject.SetActive(false);
        var visual = SceneObject.Spawn("Visual", owner.Transform);
        return (effect, visual);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_hits_on_a_coin_or_a_special_item_play_its_effect_once_and_it_stays_visible_for_one_and_a_half_seconds(bool special)
    {
        PickupProp coin = special ? Spawn(new Special()) : Spawn(new Coin());
        (coin._particle, coin._visual) = Parts(coin);
        // Hidden beforehand, to show that the hit itself makes the visual appear.
        coin._visual.SetActive(false);

        coin.OnTrigger();
        coin.OnTrigger();
        Assert.True(coin._particle.SceneObject.ActiveSelf && coin._particle.IsEmitting);
        Assert.True(coin._visual.ActiveSelf);
        // One pending call after two hits: the second did not schedule another removal.
        Assert.Equal(1, _test.World.DelayedCalls.Count);

        // The checks fall at 1.4 s and 1.6 s, on either side of the 1.5 s delay.
        _test.Frames(14, 0.1f);
        Assert.True(coin.IsAlive());
        _test.Frames(2, 0.1f);
        Assert.False(coin.IsAlive());
    }

    [Fact]
    public void A_roadblock_hides_its_barrier_plays_its_break_and_goes_after_one_second()
    {
        var block = Spawn(new LuZhang());
        (block._breakParticle, block._visualGo) = Parts(block);

        block.OnTrigger();
        block.OnTrigger();
        Assert.True(block._breakParticle.IsEmitting);
        Assert.False(block._visualGo.ActiveSelf);

        // Here they fall at 0.9 s and 1.1 s, around the one second.
        _test.Frames(9, 0.1f);
        Assert.True(block.IsAlive());
        _test.Frames(2, 0.1f);
        Assert.False(block.IsAlive());
    }

    [Fact]
    public void A_speed_pad_without_an_effect_is_gone_after_the_frame_it_is_hit_in()
    {
        var pad = Spawn(new AddSpeed());
        pad.OnTrigger();
        // Destruction takes effect in the course of the frame, so the pad still counts as alive
        // right after the hit.
        Assert.True(pad.IsAlive());
        _test.Frames(1);
        Assert.False(pad.IsAlive());
    }

    [Fact]
    public void Fountains_and_obstacles_stay_as_they_are_however_often_they_are_hit()
    {
        var fountain = Spawn(new PenQuan());
        var obstacle = Spawn(new Obstacle());
        for (int i = 0; i < 5; i++)
        {
            fountain.OnTrigger();
            obstacle.OnTrigger();
            // A frame after each hit gives a destruction, if one were requested, the chance to
            // show.
            _test.Frames(1);
        }
        Assert.True(fountain.IsAlive() && obstacle.IsAlive());
    }
}
