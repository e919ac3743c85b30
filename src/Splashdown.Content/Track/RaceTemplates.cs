using System.Numerics;
using Splashdown.Content.Racers;
using Splashdown.Engine;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Game;

namespace Splashdown.Content.Track;

/// <summary>
/// Templates of the race managers that the level loading makes by name (track, cameras, opponents, director,
/// props) and of the opponent racer that the opponent pool makes.
/// </summary>
public static class RaceTemplates
{
    /// <summary>The track camera sits behind and above the rider, looking down the slide.</summary>
    public static readonly Vector3 TrackCameraOffset = new(0, 8.5f, 15f);
    public const float TrackCameraPitch = 22f;

    public static void Register(EngineWorld world)
    {
        PathPieceTemplates.Register(world);
        PropTemplates.Register(world);
        var templates = world.Templates;
        templates.Register(ResourceNames.PathManager, () => new SceneObject(ResourceNames.PathManager, new PathManager
        {
            endPathPrefab = Required(templates, PathPieceTemplates.End),
            pathPrefabs = Names(templates, PathPieceTemplates.Ordinary),
        }));
        templates.Register(ResourceNames.ScenePropsManager, () => new SceneObject(ResourceNames.ScenePropsManager, new ScenePropsManager
        {
            scenePropStaticePrefabs = Names(templates, PropTemplates.Static),
            scenePropDynicPrefabs = Names(templates, PropTemplates.Dynamic),
            addSpeedPrefabs = Required(templates, PropTemplates.SpeedPad),
        }));
        templates.Register(ResourceNames.EnemyManager, () => new SceneObject(ResourceNames.EnemyManager, new EnemyManager()));
        templates.Register(ResourceNames.EnemyAIManager, () => new SceneObject(ResourceNames.EnemyAIManager, new EnemyAIManager()));
        templates.Register(ResourceNames.CameraManager, BuildCameraManager);
        templates.Register(EnemyFactory.TemplateName, BuildEnemy);
    }

    private static List<ObjectTemplate> Names(TemplateRegistry templates, string[] names)
    {
        var list = new List<ObjectTemplate>(names.Length);
        foreach (var name in names)
            list.Add(Required(templates, name));
        return list;
    }

    private static ObjectTemplate Required(TemplateRegistry templates, string name) =>
        templates.Get(name) ?? throw new InvalidOperationException($"Template '{name}' is not registered.");

    /// <summary>The track camera on a rig that rides the player's spline at the player's percent.</summary>
    public static SceneObject BuildCameraManager()
    {
        var root = new SceneObject(ResourceNames.CameraManager);
        var manager = root.AddComponent(new CameraManager());
        var rig = new SceneObject("TrackRig");
        var follow = rig.AddComponent(new TrackCameraFollow());
        follow._self = rig.AddComponent(new SplinePositioner());
        rig.Transform.SetParent(root.Transform, false);
        var camera = new SceneObject("TrackCamera");
        var trackCamera = camera.AddComponent(new Camera { FieldOfView = 60f, Depth = CameraManager.SeenDepth });
        camera.Transform.LocalPosition = TrackCameraOffset;
        camera.Transform.LocalRotation = Rotations.FromEulerDegrees(TrackCameraPitch, 0, 0);
        var lines = new SceneObject("SpeedLines");
        lines.Transform.LocalPosition = new Vector3(0f, -0.5f, -9f);
        var speedLines = lines.AddComponent(new ParticleEffect
        {
            // thrown back past the lens from a ring ahead of it, thin and quick
            Looping = true, Rate = 90f, LifetimeMin = 0.22f, LifetimeMax = 0.3f, SpeedMin = 30f, SpeedMax = 40f,
            Direction = Vector3.UnitZ, SpreadAngle = 40f, Radius = 3.5f, StartSize = 0.09f, EndSize = 0.03f,
            StartColor = Color.White.WithAlpha(0.85f), EndColor = Color.White.WithAlpha(0f), MaxParticles = 40,
        });
        lines.Transform.SetParent(camera.Transform, false);
        var cameraRig = camera.AddComponent(new CameraRig { camera = trackCamera });
        // From the camera's place on the rig: eased in from the view before it, kicked by boosts and slow-downs, kept clear of the slide.
        cameraRig.contributions =
        [
            camera.AddComponent(new CameraEaseIn { rig = cameraRig }),
            camera.AddComponent(new TrackCameraKick { follow = follow, speedLines = speedLines }),
            camera.AddComponent(new CameraClearance { blockers = CameraClearance.RaceBlockers(withGround: false) }),
        ];
        camera.AddComponent(new RacerFade { camera = trackCamera });
        camera.Transform.SetParent(rig.Transform, false);
        manager._trackCamera = trackCamera;
        manager.trackCameraFollow = follow;
        return root;
    }

    /// <summary>An opponent: the racer core with its follower, projector, body and capsule on "Enemy", and its three visuals.</summary>
    public static SceneObject BuildEnemy()
    {
        var layers = EngineWorld.Current.Layers;
        var root = new SceneObject("Enemy") { Layer = layers[FieldCommand.LAYER_ENEMY] };
        var enemy = root.AddComponent(new EnemyController());
        enemy._dp = RacerTemplates.AddRacerBody(root);
        return root;
    }
}
