using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Physics;

namespace Splashdown.Content.Track;

/// <summary>The game's physics tuning, given to every world that registers the game's content.</summary>
public static class SlidePhysics
{
    /// <summary>Stronger than Earth's: the slide is small and flights should be short and snappy.</summary>
    public static readonly Vector3 Gravity = new(0f, -25f, 0f);

    public static void Apply(EngineWorld world) => world.Get<PhysicsWorld>().Gravity = Gravity;
}
