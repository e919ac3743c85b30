using System.Numerics;
using Splashdown.Content.Skins;
using Splashdown.Engine;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Game;

namespace Splashdown.Content.Racers;

/// <summary>
/// The player's racer template, its pointer input and the skin model templates. Tuning, chosen for a mouse in a
/// desktop window: a 200-pixel drag reaches the slide's rim (0.02 units per pixel) and turns a glider by 60°
/// (15° per unit); with the world's gravity of −25 and a body drag of 5 a fly-out hops about 17 units up and glides
/// some 7 s at the 5-unit-per-second heading speed, about 33 units: across the gap and drop between two pieces.
/// </summary>
public static class RacerTemplates
{
    public const float InputFactor = 0.02f;
    public const float RotateSpeed = 15f;
    public const float BodyDrag = 5f;
    public const float FlyCameraFieldOfView = 62f;
    /// <summary>Half the side of the box the fly camera keeps clear round its lens: wider than its near plane's corners.</summary>
    public const float FlyCameraLensRadius = 0.5f;
    /// <summary>The dive camera's lowest height: the pool's water lies at about 1.</summary>
    public const float DiveCameraFloor = 8f;

    private static readonly string[] Suits = { "#FF5A36", "#3D7BFF", "#33D17A", "#FFC928", "#B45CFF", "#FF6B8B", "#4ECDC4", "#FF9F43" };
    private static readonly string[] Skins = { "#F6C9A0", "#E0A878", "#C68642", "#8D5524" };

    public static void Register(EngineWorld world)
    {
        world.Templates.Register(ResourceNames.PlayerController, BuildPlayer);
        world.Templates.Register(ResourceNames.DesktopInput, () => new SceneObject(ResourceNames.DesktopInput, new DesktopInput { _inputFactor = InputFactor }));
        RegisterSkinModels(world);
    }

    /// <summary>A stand-in model for every skin of the catalogue, unless a model template of that name is already there.</summary>
    private static void RegisterSkinModels(EngineWorld world)
    {
        var infos = SkinCatalog.Build().skinInfos;
        for (int i = 0; i < infos.Count; i++)
        {
            var info = infos[i];
            if (world.Templates.Contains(info.prefab))
                continue;
            var main = Color.FromHex(Suits[i % Suits.Length]);
            var second = Color.FromHex(Suits[(i * 3 + 1) % Suits.Length]);
            var skin = Color.FromHex(Skins[i % Skins.Length]);
            string name = info.prefab;
            Func<SceneObject> build = info.skinType switch
            {
                SkinType.Human => () => PlaceholderRacerModels.Rider(name, main, skin),
                SkinType.Mat => () => PlaceholderRacerModels.Mat(name, main, Color.White),
                _ => () => PlaceholderRacerModels.Glider(name, main, second),
            };
            world.Templates.Register(name, build);
        }
    }

    /// <summary>The player: racer core, follower and projector, body, capsule, visuals, speed effect, collision rays and its two cameras.</summary>
    public static SceneObject BuildPlayer()
    {
        var layers = EngineWorld.Current.Layers;
        var root = new SceneObject("Player") { Layer = layers[FieldCommand.LAYER_PLAYER] };
        var player = root.AddComponent(new PlayerController());
        var racer = AddRacerBody(root);
        var rays = root.AddComponent(new ColliderHandler { collisionLayer = LayerMask.Of(layers[FieldCommand.LAYER_ENEMY]) });
        PlayerMarker.Build().Transform.SetParent(root.Transform, false);
        root.AddComponent(new PlayerOutline());
        var speed = Child(root, "SpeedEffect", new Vector3(0, 0.6f, 0.6f)).AddComponent(SpeedTrail());
        speed.SceneObject.SetActive(false);

        var flyCamera = Child(root, "FlyCamera", new Vector3(0, 5.5f, 11f)).AddComponent(new Camera { FieldOfView = FlyCameraFieldOfView, Depth = 0f });
        flyCamera.Transform.LocalRotation = Rotations.FromEulerDegrees(18f, 0, 0);
        flyCamera.SceneObject.AddComponent(new CameraRig { camera = flyCamera }).contributions =
        [
            flyCamera.SceneObject.AddComponent(new FlyCameraFollow { target = root.Transform }),
            flyCamera.SceneObject.AddComponent(new CameraZoomOut { camera = flyCamera }),
            // The lens, not only the line to the rider, keeps clear: a glider steered low passes trees and pillars close by.
            flyCamera.SceneObject.AddComponent(new CameraClearance { blockers = CameraClearance.FlightBlockers(), lensRadius = FlyCameraLensRadius, margin = 0.2f }),
        ];
        // rivals' gliders passing beside or over the flight camera would fill the screen and cover the HUD
        flyCamera.SceneObject.AddComponent(new RacerFade { camera = flyCamera, fadeFrom = 7f, faintest = 3f, overheadFadeFrom = 16f, minAlpha = 0.15f });
        flyCamera.SceneObject.SetActive(false);
        // Ahead of the rider and to one side, looking back at the dive: the slide's shell stays behind the rider, the
        // pool's clear ring has no trees, and it stays well above the water while the rider dives ten units under.
        var jumpCamera = Child(root, "JumpCamera", new Vector3(8f, 9f, -16f)).AddComponent(new Camera { FieldOfView = 60f, Depth = 0f });
        jumpCamera.Transform.LocalRotation = Rotations.LookRotation(new Vector3(-8f, -11f, 14f), Vector3.UnitY);
        // It looks back at the rider from ahead, so nothing solid comes between; it only must not follow the dive under.
        jumpCamera.SceneObject.AddComponent(new CameraRig { camera = jumpCamera }).contributions =
            [jumpCamera.SceneObject.AddComponent(new CameraClearance { blockers = LayerMask.Nothing, floor = DiveCameraFloor })];

        racer._speedParticleSystem = speed;
        player._dp = racer;
        player._flyCamera = flyCamera;
        player._jumpWaterCamera = jumpCamera;
        player.colliderHandler = rays;
        return root;
    }

    /// <summary>
    /// What every racer carries under its racer component: follower, projector, kinematic body, capsule, and the
    /// mat, rider and glider holders. Returns the dependency record for the racer core.
    /// </summary>
    public static HumanDepend AddRacerBody(SceneObject root)
    {
        var follower = root.AddComponent(new SplineFollower());
        var projector = root.AddComponent(new SplineProjector());
        var body = root.AddComponent(new Rigidbody { IsKinematic = true, Drag = BodyDrag, Interpolate = true });
        var capsule = root.AddComponent(new CapsuleCollider { Center = new Vector3(0, 0.8f, 0), Radius = 0.5f, Height = 1.6f });
        var mat = Child(root, "Mat", Vector3.Zero).AddComponent(new MatController());
        var riderObject = Child(root, "Rider", new Vector3(0, 0.12f, 0));
        var rider = riderObject.AddComponent(new SkinHumanController { _root = riderObject.Transform });
        // Glider models share the rider's origin and size: their bar sits where the raised hands are. The
        // controller shows its visual four times larger, so the holder is a quarter size.
        var glider = Child(root, "Glider", new Vector3(0, 0.12f, 0)).AddComponent(new FlyContorller());
        glider.Transform.LocalScale = new Vector3(1f / FlyContorller.VisualScale);
        return new HumanDepend
        {
            splineFollower = follower,
            splineProjector = projector,
            rigidbody = body,
            collider = capsule,
            matController = mat,
            skinHumanController = rider,
            flyContorller = glider,
            _rotateSpeed = RotateSpeed,
        };
    }

    private static ParticleEffect SpeedTrail() => new()
    {
        Rate = 40f,
        LifetimeMin = 0.25f,
        LifetimeMax = 0.4f,
        SpeedMin = 4f,
        SpeedMax = 6f,
        StartSize = 0.25f,
        EndSize = 0.05f,
        StartColor = Color.White.WithAlpha(0.9f),
        EndColor = Color.FromHex("#BFE9FF", 0f),
        Direction = Vector3.UnitZ,
        SpreadAngle = 12f,
        Radius = 0.4f,
    };

    private static SceneObject Child(SceneObject parent, string name, Vector3 localPosition)
    {
        var child = new SceneObject(name);
        child.Transform.LocalPosition = localPosition;
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
