using Splashdown.Content;
using Splashdown.Engine;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Tests.Content;

/// <summary>The slide's strong gravity comes with the game's content; a bare engine world falls as on Earth.</summary>
public sealed class SlidePhysicsTests
{
    [Theory]
    [InlineData(true, -25f)]
    [InlineData(false, -9.81f)]
    public void A_dropped_body_falls_one_second_at_the_worlds_gravity(bool withContent, float gravity)
    {
        using var test = new TestWorld();
        if (withContent) ContentCatalog.RegisterAll(test.World);
        var body = SceneObject.Spawn("stone").AddComponent(new Rigidbody());

        test.Frames(50, 0.02f);

        // Within one physics step of a full second of falling.
        float slack = MathF.Abs(gravity) * test.World.Clock.FixedDeltaTime;
        Assert.InRange(body.Velocity.Y, gravity - slack, gravity + slack);
    }
}
