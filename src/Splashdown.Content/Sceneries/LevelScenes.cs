using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Content.Panels.Services;
using Splashdown.Content.Textures;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Content.Sceneries;

/// <summary>
/// The level scenes of the three sceneries: ground and hills on "Death", the track's end point with the pool just ahead of it,
/// sun, sky and decorations. The race itself is assembled into the scene once it has loaded.
/// </summary>
public static class LevelScenes
{
    public const float GroundSize = 4000f;
    /// <summary>
    /// The slide ends 15 above the end point, over the near part of the pool: a racer leaving the jump drops in
    /// close to the end and dives on some 20 units before it comes up.
    /// </summary>
    public const float PoolAhead = 10f;
    public const float PoolWidth = 28f;
    public const float PoolLength = 34f;
    public const float PoolSurface = 0.9f;

    private static TextureData? _poolRipples;
    private static TextureData PoolRipplesTexture => _poolRipples ??= PoolTextures.Ripples();

    public static void Register(EngineWorld world)
    {
        foreach (var style in SceneryStyle.All)
        {
            var s = style;
            world.Scenes.Register(s.LevelScene, roots => Build(roots, s));
            world.Scenes.Register(s.MenuScene, roots => BuildMenu(roots, s));
        }
    }

    /// <summary>Adds one scenery's level content to a scene being built.</summary>
    public static void Build(List<SceneObject> roots, SceneryStyle style)
    {
        roots.Add(new SceneObject("Environment", new SceneryEnvironment { style = style }));
        roots.Add(Sun(style));
        roots.Add(Ground(style));

        var endpoint = new SceneObject("Endpoint") { Tag = FieldCommand.TAG_ENDPOINT };
        roots.Add(endpoint);
        roots.Add(Pool());
        roots.Add(new SceneObject("Decorations", new SceneryDecorator { style = style }));
    }

    /// <summary>The menu backdrop: the same world round the pool, without a track, seen from a fixed camera.</summary>
    private static void BuildMenu(List<SceneObject> roots, SceneryStyle style)
    {
        Build(roots, style);
        var decorator = roots[^1].GetComponent<SceneryDecorator>()!;
        decorator.clearCentre = new Vector2(0, 12);
        decorator.clearRadius = 34f;
        decorator.waitForTrack = false;
        var camera = new SceneObject("MenuCamera");
        camera.AddComponent<Camera>().Depth = -1;
        camera.Transform.LocalPosition = new Vector3(0, 14, 30);
        camera.Transform.LookAt(new Vector3(0, 2, -20));
        roots.Add(camera);
        roots.Add(MenuAdPoints.Build());
    }

    private static SceneObject Sun(SceneryStyle style)
    {
        var sun = new SceneObject("Sun");
        sun.AddComponent(new DirectionalLight { Color = style.Kind == SceneryKind.Canyon ? Color.FromHex("#FFF1DC") : Color.White, Intensity = 1.05f });
        sun.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(52, 35, 0));
        return sun;
    }

    private static SceneObject Ground(SceneryStyle style)
    {
        var mesh = new MeshBuilder();
        mesh.AddPlane(Vector3.Zero, GroundSize, GroundSize, style.Ground);
        var ground = new SceneObject("Ground") { Layer = Layers.NameToLayer(FieldCommand.LAYER_DEATH) };
        ground.AddComponent(new MeshRenderer { Mesh = mesh.Build($"{style.Kind} ground"), Material = new Material { Name = "Ground", Gloss = 0.05f } });
        ground.AddComponent(new BoxCollider { Center = new Vector3(0, -1, 0), Size = new Vector3(GroundSize, 2, GroundSize) });
        ground.AddComponent(new SceneryGround
        {
            style = style,
            poolCentre = new Vector2(0, -PoolAhead),
            poolHalfSize = new Vector2(PoolWidth * 0.5f + 1f, PoolLength * 0.5f + 1f),
        });
        return ground;
    }

    private static SceneObject Pool()
    {
        var centre = new Vector3(0, 0, -PoolAhead);
        var mesh = new MeshBuilder();
        SceneryShapes.Pool(mesh, centre, PoolWidth, PoolLength);
        var pool = new SceneObject("Pool") { Layer = Layers.NameToLayer(FieldCommand.LAYER_Pool) };
        pool.AddComponent(new MeshRenderer { Mesh = mesh.Build("Pool"), Material = new Material { Name = "Pool", Gloss = 0.7f } });

        var surfaceMesh = new MeshBuilder();
        surfaceMesh.AddPlane(centre + new Vector3(0, PoolSurface, 0), PoolWidth - 3f, PoolLength - 3f, Color.White);
        // a soft gloss: a sharp, strong one blows the middle of the pool to white under the sun
        var ripples = new Material { Name = "PoolWater", Texture = PoolRipplesTexture, TextureScale = new Vector2(5f, 6f), Gloss = 0.35f };
        var surface = new SceneObject("PoolWater");
        surface.AddComponent(new MeshRenderer { Mesh = surfaceMesh.Build("Pool water"), Material = ripples });
        surface.AddComponent(new PoolRipples { material = ripples });
        surface.Transform.SetParent(pool.Transform, false);

        var water = new SceneObject("WaterPool") { Layer = Layers.NameToLayer(FieldCommand.LAYER_Water) };
        water.AddComponent(new BoxCollider { Center = centre + new Vector3(0, -1.5f, 0), Size = new Vector3(PoolWidth, 5f, PoolLength), IsTrigger = true });
        water.AddComponent(new PoolSplashes { surfaceY = PoolSurface + 0.05f });
        water.Transform.SetParent(pool.Transform, false);
        return pool;
    }
}
