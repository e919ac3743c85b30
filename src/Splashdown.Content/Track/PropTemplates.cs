using System.Numerics;
using Splashdown.Content.Models;
using Splashdown.Engine;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;
using Splashdown.Game;

namespace Splashdown.Content.Track;

/// <summary>
/// The prop templates laid on the track: roadblocks, fountains and buoys stand where they are put; coins and gems
/// ride a follower (gems drift slowly down the slide); speed pads lie flat. Each has its collider on "Props" with
/// its prop component on the same root.
/// </summary>
public static class PropTemplates
{
    public const string Coin = "PropCoin";
    public const string Special = "PropSpecial";
    public const string SpeedPad = "PropSpeedPad";
    public const string Roadblock = "PropRoadblock";
    public const string Fountain = "PropFountain";
    public const string Obstacle = "PropObstacle";

    public static readonly string[] Static = { Roadblock, Fountain, Obstacle };
    public static readonly string[] Dynamic = { Coin, Coin, Special };

    /// <summary>Lateral spots across the slide a coin may sit on (the centre line and part-way up each wall).</summary>
    private static readonly float[] CoinLanes = { -2.2f, 0f, 2.2f };

    /// <summary>
    /// Fountains stand up one wall or the other, never on the centre line: a rider who does not steer passes them
    /// (on pieces heading between the world's axes the lane climbs a little higher, see <see cref="WallLane"/>).
    /// </summary>
    private static readonly float[] WallLanes = { -2.4f, 2.4f };

    public static void Register(EngineWorld world)
    {
        world.Templates.Register(Coin, BuildCoin);
        world.Templates.Register(Special, BuildSpecial);
        world.Templates.Register(SpeedPad, BuildSpeedPad);
        world.Templates.Register(Roadblock, BuildRoadblock);
        world.Templates.Register(Fountain, BuildFountain);
        world.Templates.Register(Obstacle, BuildObstacle);
    }

    private static SceneObject BuildCoin()
    {
        var root = Root(Coin, new Vector3(1.6f, 1.8f, 1.2f));
        var coin = root.AddComponent(new Game.Coin());
        var follower = root.AddComponent(new SplineFollower { Follow = false });
        OnWall(follower, CoinLanes[GameRandom.Range(0, CoinLanes.Length)]);
        Visual(root, "Coin", PropShapes.Coin(), new Vector3(0, 1.0f, 0)).AddComponent<Spin>();
        coin._visual = Hidden(Visual(root, "Glow", PropShapes.Glow(), new Vector3(0, 1.0f, 0), transparent: true));
        coin._particle = Sparkle(root, Color.FromHex("#FFC928"));
        return root;
    }

    private static SceneObject BuildSpecial()
    {
        var root = Root(Special, new Vector3(1.8f, 2.0f, 1.4f));
        root.GetComponent<BoxCollider>()!.Moving = true; // it drifts every frame: keep it out of the static hierarchy
        var special = root.AddComponent(new Game.Special());
        root.AddComponent(new SplineFollower { FollowSpeed = 4f });
        Visual(root, "Gem", PropShapes.Gem(), new Vector3(0, 1.2f, 0)).AddComponent(new Spin { DegreesPerSecond = 120f });
        special._visual = Hidden(Visual(root, "Glow", PropShapes.Glow(), new Vector3(0, 1.2f, 0), transparent: true));
        special._particle = Sparkle(root, Color.FromHex("#B45CFF"));
        return root;
    }

    private static SceneObject BuildSpeedPad()
    {
        var root = Root(SpeedPad, new Vector3(3.2f, 0.8f, 3.6f));
        var pad = root.AddComponent(new AddSpeed());
        root.AddComponent(new SplineFollower { Follow = false });
        Visual(root, "Pad", PropShapes.SpeedPad(), new Vector3(0, 0.02f, 0));
        pad._visual = Hidden(Visual(root, "Glow", PropShapes.Glow(), new Vector3(0, 0.3f, 0), transparent: true));
        return root;
    }

    private static SceneObject BuildRoadblock()
    {
        var root = Root(Roadblock, new Vector3(3.2f, 1.6f, 0.8f));
        var block = root.AddComponent(new LuZhang());
        root.AddComponent(new SplinePositioner());
        block._visualGo = Visual(root, "Barrier", PropShapes.Roadblock(), Vector3.Zero);
        block._breakParticle = Sparkle(root, Color.FromHex("#FF4D4D"));
        return root;
    }

    private static SceneObject BuildFountain()
    {
        var root = Root(Fountain, new Vector3(2.0f, 2.4f, 2.0f));
        root.AddComponent(new PenQuan());
        root.AddComponent(new SplinePositioner());
        var lane = Lane(root, WallLanes[GameRandom.Range(0, WallLanes.Length)]);
        Visual(lane, "Basin", PropShapes.Fountain(), Vector3.Zero);
        var spout = new SceneObject("Spout");
        spout.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        spout.AddComponent(new ParticleEffect
        {
            // A tight, dense jet that rises and falls back, rather than a puff.
            Looping = true, PlayOnEnable = true, Rate = 48f, LifetimeMin = 0.8f, LifetimeMax = 1.0f,
            SpeedMin = 8.5f, SpeedMax = 10f, Gravity = -14f, SpreadAngle = 5f, Radius = 0.12f, StartSize = 0.4f, EndSize = 0.22f,
            StartColor = Color.FromHex("#FFFFFF"), EndColor = Color.FromHex("#2EC4FF", 0.1f), MaxParticles = 52,
        });
        spout.Transform.SetParent(lane.Transform, false);
        return root;
    }

    private static SceneObject BuildObstacle()
    {
        var root = Root(Obstacle, new Vector3(1.4f, 1.2f, 1.4f));
        root.AddComponent(new Game.Obstacle());
        root.AddComponent(new SplinePositioner());
        Visual(Lane(root, CoinLanes[GameRandom.Range(0, CoinLanes.Length)]), "Buoy", PropShapes.Buoy(), Vector3.Zero);
        return root;
    }

    private static SceneObject Root(string name, Vector3 size)
    {
        var root = new SceneObject(name) { Layer = Layers.NameToLayer(FieldCommand.LAYER_PROPS) };
        root.AddComponent(new BoxCollider { Center = new Vector3(0, size.Y * 0.5f, 0), Size = size });
        return root;
    }

    /// <summary>
    /// A child standing on the round wall at lateral offset <paramref name="x"/>, upright to the wall, for props whose
    /// root is held on the centre line by a positioner; the root's collider moves there with it.
    /// </summary>
    private static SceneObject Lane(SceneObject root, float x)
    {
        var lane = new SceneObject("Lane");
        lane.Transform.SetParent(root.Transform, false);
        var collider = root.GetComponent<BoxCollider>()!;
        var wallLane = root.AddComponent(new WallLane
        {
            laneX = x, radius = PathPieceTemplates.Radius, colliderCenter = collider.Center, _lane = lane.Transform, _collider = collider,
        });
        wallLane.Place(x);
        return lane;
    }

    /// <summary>Sits the follower's object on the round wall at lateral offset <paramref name="x"/>, upright to the wall.</summary>
    private static void OnWall(SplineFollower follower, float x)
    {
        follower.MotionOffset = RoundWall.Offset(x, PathPieceTemplates.Radius);
        follower.RotationOffset = new Vector3(0, 0, RoundWall.Roll(x, PathPieceTemplates.Radius));
    }

    private static SceneObject Visual(SceneObject root, string name, MeshData mesh, Vector3 position, bool transparent = false)
    {
        var visual = new SceneObject(name);
        var material = transparent
            ? new Material { Name = name, BaseColor = Color.White.WithAlpha(0.45f), Transparent = true, Unlit = true }
            : new Material { Name = name, Gloss = 0.5f };
        visual.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        visual.Transform.LocalPosition = position;
        visual.Transform.SetParent(root.Transform, false);
        return visual;
    }

    /// <summary>A visual that draws its lighter copy beyond <see cref="FarCopy.Distance"/>.</summary>
    private static SceneObject Visual(SceneObject root, string name, (MeshData Near, MeshData Far) meshes, Vector3 position)
    {
        var visual = Visual(root, name, meshes.Near, position);
        FarCopy.Use(visual, meshes.Far);
        return visual;
    }

    private static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    private static ParticleEffect Sparkle(SceneObject root, Color color)
    {
        var sparkle = new SceneObject("Sparkle");
        sparkle.Transform.LocalPosition = new Vector3(0, 1f, 0);
        var effect = sparkle.AddComponent(new ParticleEffect
        {
            Looping = false, Duration = 0.3f, Rate = 0f, BurstCount = 16, LifetimeMin = 0.4f, LifetimeMax = 0.7f,
            SpeedMin = 3f, SpeedMax = 6f, Gravity = -6f, SpreadAngle = 80f, StartSize = 0.35f, EndSize = 0.05f,
            StartColor = color, EndColor = color.WithAlpha(0f), MaxParticles = 32,
        });
        sparkle.SetActive(false);
        sparkle.Transform.SetParent(root.Transform, false);
        return effect;
    }
}
