/*
 * Builds a slide to watch without a player: a ball runs down a spline while the water moves and a
 * camera chases it. The slide's spline is shared by the shell, the water sheet and the ball's
 * follower, so changing its points moves all three. Build makes things in order of need: the
 * splash and the ball come before the parts that refer to them, which are the ball's swing and the
 * chase camera.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Content.Scenes.Lab;
using Splashdown.Content.Textures;
using Splashdown.Engine;
using Splashdown.Engine.Cameras;
using Splashdown.Engine.Particles;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Game;

namespace Splashdown.Content.Scenes;

/// <summary>A slide piece with running water, a ball riding it from wall to wall, and a splash at the bottom.</summary>
public static class SlideLabScene
{
    public const string Name = "SlideLab";

    public static SceneRecipe Recipe => new(Name, Build);

    private static void Build(List<SceneObject> roots)
    {
        var piece = new SceneObject("SlidePiece");
        var spline = piece.AddComponent<Spline>();
        spline.SetPoints(new[]
        {
            new Vector3(0, 30, 0), new Vector3(0, 26, -25), new Vector3(12, 20, -50), new Vector3(20, 14, -80),
            new Vector3(10, 8, -110), new Vector3(-6, 3, -135), new Vector3(-8, 0, -160),
        });
        // No spline is assigned here, as the shell sits on the same object as the spline. The
        // water mesh is on a child and is given it explicitly.
        var shell = piece.AddComponent<PathMesh>();
        shell.CrossSection = CrossSection.HalfPipe();
        shell.Material = new Material { Name = "SlideShell", BaseColor = Color.FromHex("#FF9F43"), Gloss = 0.5f };
        piece.AddComponent<PathMeshCollider>();
        roots.Add(piece);

        var waterObject = new SceneObject("Water");
        waterObject.Transform.SetParent(piece.Transform, false);
        var water = waterObject.AddComponent<PathMesh>();
        water.Spline = spline;
        water.CrossSection = CrossSection.WaterSurface();
        water.Material = new Material { Name = "SlideWater", Texture = SlideTextures.WaterStripes(), Gloss = 0.8f };
        // Lives on the slide piece but drives the mesh of the child object, so the link to the
        // water has to be set.
        piece.AddComponent(new WaterAnimation { pathGenerator = water, moveSpeed = -0.6f });

        var ground = new MeshBuilder();
        // Lies at -1, just under the lowest spline point at 0, and is centred on Z -80, halfway
        // along the slide's run from 0 to -160.
        ground.AddPlane(new Vector3(0, -1, -80), 400, 400, Color.FromHex("#F4D58D"));
        var groundObject = new SceneObject("Ground");
        groundObject.AddComponent<MeshRenderer>().Mesh = ground.Build("LabGround");
        roots.Add(groundObject);

        var splashObject = new SceneObject("Splash");
        // Just short of the last spline point at (-8, 0, -160) and 1 above it, so the spray rises
        // where the ride ends.
        splashObject.Transform.LocalPosition = new Vector3(-8, 1, -158);
        var splash = splashObject.AddComponent<ParticleEffect>();
        splash.Looping = true;
        splash.Rate = 30;
        splash.PlayOnEnable = true;
        splash.LifetimeMin = 0.6f;
        splash.LifetimeMax = 1.2f;
        splash.SpeedMin = 4f;
        splash.SpeedMax = 9f;
        splash.Gravity = -12f;
        splash.SpreadAngle = 50f;
        splash.StartSize = 0.9f;
        splash.EndSize = 0.2f;
        splash.StartColor = Color.FromHex("#E8FBFF");
        // Ends at zero alpha, so particles fade out rather than vanish at full strength.
        splash.EndColor = Color.FromHex("#2EC4FF").WithAlpha(0f);
        roots.Add(splashObject);

        var ballMesh = new MeshBuilder();
        ballMesh.AddSphere(Vector3.Zero, 0.6f, Color.FromHex("#FF5A36"));
        var ball = new SceneObject("Ball");
        ball.AddComponent<MeshRenderer>().Mesh = ballMesh.Build("LabBall");
        var follower = ball.AddComponent<SplineFollower>();
        follower.Spline = spline;
        follower.FollowSpeed = 20f;
        var swing = ball.AddComponent<OffsetSwing>();
        // Hands the swing the splash effect built above, tying the ball's ride to the spray at the
        // bottom.
        swing.Splash = splash;
        roots.Add(ball);

        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.LocalRotation = Rotations.FromEulerDegrees(new Vector3(50, 30, 0));
        roots.Add(sun);

        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        // The main camera gets no pose here; the brain takes its view from the virtual camera
        // below, which follows and looks at the ball.
        camera.AddComponent<CameraBrain>();
        roots.Add(camera);
        var chase = new SceneObject("Chase");
        var virtualCamera = chase.AddComponent<VirtualCamera>();
        virtualCamera.Follow = ball.Transform;
        virtualCamera.FollowOffset = new Vector3(0, 6, 14);
        virtualCamera.LookAt = ball.Transform;
        roots.Add(chase);
    }
}
