/*
 * Builds riders, mats and gliders out of spheres, boxes and cylinders, and poses the first two in
 * code. Rider, Mat and Glider each create a root and hang meshes on it through Part, taking the
 * geometry from Mesh, which caches it by shape and colour. Riders and mats also get an Animator
 * pointing at a static controller that all models of that kind share. The controllers find the
 * moving pieces by path, so the object names used while building and the path constants have to
 * agree.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Rendering;

namespace Splashdown.Content.Racers;

/// <summary>
/// Simple stand-in models for riders, mats and gliders, with the animator parameters the racer visuals set.
/// Everything that builds a racer's look goes through here, so nicer models can replace these in one place.
/// </summary>
public static class PlaceholderRacerModels
{
    private const string Body = "Body";
    /// <summary>
    /// Paths run from below the model's root through the object names, parent first; renaming an
    /// arm in Rider, or hanging it elsewhere than on the body, breaks the match.
    /// </summary>
    private const string ArmLeft = "Body/ArmL";
    private const string ArmRight = "Body/ArmR";
    private const string Board = "Board";

    private static readonly Dictionary<(string Shape, Color Color), MeshData> Meshes = new();

    public static AnimatorController RiderController { get; } = CreateRiderController();
    public static AnimatorController MatController { get; } = CreateMatController();

    /// <summary>A round rider sitting on the origin: body, head and two arms that the poses swing.</summary>
    public static SceneObject Rider(string name, Color suit, Color skin)
    {
        var root = new SceneObject(name);
        var body = Part(root, "Body", Mesh("RiderBody", suit, b => b.AddSphere(Vector3.Zero, 0.45f, suit)), new Vector3(0, 0.55f, 0));
        // The stretch also applies to the children: the head's offset of 0.62 becomes 0.62 × 1.15
        // ≈ 0.71, which puts its centre about 1.26 above the origin. The body's lowest point is
        // 0.55 − 0.45 × 1.15 ≈ 0.03, just above the origin.
        body.Transform.LocalScale = new Vector3(1f, 1.15f, 0.9f);
        Part(body, "Head", Mesh("RiderHead", skin, b => b.AddSphere(Vector3.Zero, 0.33f, skin)), new Vector3(0, 0.62f, 0));
        Part(body, "Visor", Mesh("RiderVisor", Color.FromHex("#1A2A3A"), b => b.AddBox(Vector3.Zero, new Vector3(0.42f, 0.12f, 0.12f), Color.FromHex("#1A2A3A"))), new Vector3(0, 0.66f, -0.28f));
        // The box is centred 0.25 below its own origin and is 0.5 long, so the origin lies at the
        // shoulder and a rotation swings the arm from there instead of spinning it about its
        // middle. Both arms use this one mesh.
        var arm = Mesh("RiderArm", suit, b => b.AddBox(new Vector3(0, -0.25f, 0), new Vector3(0.16f, 0.5f, 0.16f), suit));
        Part(body, "ArmL", arm, new Vector3(-0.45f, 0.2f, 0));
        Part(body, "ArmR", arm, new Vector3(0.45f, 0.2f, 0));
        root.AddComponent(new Animator { Controller = RiderController });
        return root;
    }

    /// <summary>A flat rounded board with a stripe, lying on the origin.</summary>
    public static SceneObject Mat(string name, Color color, Color stripe)
    {
        var root = new SceneObject(name);
        Part(root, "Board", Mesh("MatBoard", color, b =>
        {
            b.AddBox(new Vector3(0, 0.06f, 0), new Vector3(1.0f, 0.12f, 1.7f), color);
            // The stripe spans 0.115 to 0.135 in height while the board's top is at 0.12, so it
            // stands 0.015 proud and the two faces do not coincide.
            b.AddBox(new Vector3(0, 0.125f, 0), new Vector3(0.22f, 0.02f, 1.6f), stripe);
            // Rounds off the −Z end: the centre lies on the board's edge at −0.85, and the radius
            // of 0.5 is half the board's width.
            b.AddCylinder(new Vector3(0, 0, -0.85f), 0.5f, 0.5f, 0.12f, color, 10);
        }), Vector3.Zero);
        root.AddComponent(new Animator { Controller = MatController });
        return root;
    }

    /// <summary>A small swept wing with a keel; the glider controller shows it four times this size.</summary>
    public static SceneObject Glider(string name, Color color, Color trim)
    {
        var root = new SceneObject(name);
        Part(root, "Wing", Mesh("GliderWing", color, b =>
        {
            // The two halves mirror each other: opposite X offsets, and yaw and roll with opposite
            // signs. The angles are in radians, about 14° of sweep and 5° of tilt.
            b.AddBox(new Vector3(-0.28f, 0, 0.04f), new Vector3(0.56f, 0.03f, 0.22f), Quaternion.CreateFromYawPitchRoll(0.25f, 0, 0.08f), color);
            b.AddBox(new Vector3(0.28f, 0, 0.04f), new Vector3(0.56f, 0.03f, 0.22f), Quaternion.CreateFromYawPitchRoll(-0.25f, 0, -0.08f), color);
            b.AddBox(new Vector3(0, -0.02f, 0), new Vector3(0.06f, 0.06f, 0.3f), trim);
        }), Vector3.Zero);
        return root;
    }

    /// <summary>
    /// The name serves both the object, where the animator paths look for it, and a material made
    /// anew for each part, even when the mesh is shared. Passing false to SetParent keeps the
    /// position as an offset from the parent.
    /// </summary>
    private static SceneObject Part(SceneObject parent, string name, MeshData mesh, Vector3 position)
    {
        var part = new SceneObject(name);
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { Name = name, Gloss = 0.45f } });
        part.Transform.LocalPosition = position;
        part.Transform.SetParent(parent.Transform, false);
        return part;
    }

    /// <summary>
    /// Returns the cached mesh for this shape and colour, and runs the build callback only when
    /// there is none yet. The lock covers lookup, build and store together, so two threads asking
    /// for the same key cannot both build it. Callers share the result, so changing it would alter
    /// every model that uses it.
    /// </summary>
    private static MeshData Mesh(string shape, Color color, Action<MeshBuilder> build)
    {
        lock (Meshes)
        {
            if (Meshes.TryGetValue((shape, color), out var mesh))
                return mesh;
            var builder = new MeshBuilder();
            build(builder);
            mesh = builder.Build($"{shape}_{color.ToRgba32():X8}");
            Meshes[(shape, color)] = mesh;
            return mesh;
        }
    }

    // Later stages of a race win: a jumping rider stays in the jump while "Slider" is still set.
    private static AnimatorController CreateRiderController()
    {
        var c = new AnimatorController("PlaceholderRider")
            .AddBool(Game.SkinHumanController.animation_slider).AddBool(Game.SkinHumanController.animation_fly)
            .AddBool(Game.SkinHumanController.animation_isStatic, true).AddBool(Game.SkinHumanController.animation_Jump)
            .AddBool(Game.SkinHumanController.animation_Swing).AddBool(Game.SkinHumanController.animation_IdleSwing);
        int body = c.AddPart(Body), left = c.AddPart(ArmLeft), right = c.AddPart(ArmRight);
        var layer = c.AddLayer("Base");
        // The looping poses use whole sine periods of p, so p = 0 and p = 1 give the same pose and
        // the loop closes without a jerk.
        var still = layer.AddState("Static", 2f, true, (rig, p) => Arms(rig, left, right, 10f, 5f * MathF.Sin(p * MathF.Tau)));
        var slide = layer.AddState("Slider", 0.8f, true, (rig, p) =>
        {
            rig.Rotate(body, new Vector3(-18f + 3f * MathF.Sin(p * MathF.Tau), 0, 0));
            Arms(rig, left, right, 70f, 10f * MathF.Sin(p * MathF.Tau));
        });
        var fly = layer.AddState("Fly", 1.2f, true, (rig, p) =>
        {
            rig.Rotate(body, new Vector3(15f, 0, 4f * MathF.Sin(p * MathF.Tau)));
            Arms(rig, left, right, 165f, 0f);
        });
        // Does not loop: the tilt grows with p from 0° to 60°, and repeating it would snap the
        // body back.
        var jump = layer.AddState("Jump", 0.6f, false, (rig, p) =>
        {
            rig.Rotate(body, new Vector3(60f * p, 0, 0));
            Arms(rig, left, right, 170f, 0f);
        });
        var swing = layer.AddState("Swing", 1f, true, (rig, p) =>
        {
            // The arms turn half a circle apart, and a full 360° ends where it began, so this loop
            // closes too.
            rig.Rotate(left, new Vector3(360f * p, 0, 0));
            rig.Rotate(right, new Vector3(360f * p + 180f, 0, 0));
        });
        var idleSwing = layer.AddState("IdleSwing", 2f, true, (rig, p) =>
        {
            rig.Rotate(body, new Vector3(0, 0, 6f * MathF.Sin(p * MathF.Tau)));
            Arms(rig, left, right, 80f, 20f * MathF.Sin(p * MathF.Tau));
        });
        layer.DefaultState = still;
        // The guards set the precedence: IdleSwing needs only its own flag, Swing also needs
        // IdleSwing off, and Jump needs both off. Fly, Slider and Static are each held back by
        // Jump alone. With Slider and Jump both set, for example, the slide transition is blocked
        // and the jump one holds.
        layer.AddAnyStateTransition(idleSwing).WhenTrue(Game.SkinHumanController.animation_IdleSwing);
        layer.AddAnyStateTransition(swing).WhenTrue(Game.SkinHumanController.animation_Swing).WhenFalse(Game.SkinHumanController.animation_IdleSwing);
        layer.AddAnyStateTransition(jump).WhenTrue(Game.SkinHumanController.animation_Jump).WhenFalse(Game.SkinHumanController.animation_Swing)
            .WhenFalse(Game.SkinHumanController.animation_IdleSwing);
        layer.AddAnyStateTransition(fly).WhenTrue(Game.SkinHumanController.animation_fly).WhenFalse(Game.SkinHumanController.animation_Jump);
        layer.AddAnyStateTransition(slide).WhenTrue(Game.SkinHumanController.animation_slider).WhenFalse(Game.SkinHumanController.animation_Jump);
        layer.AddAnyStateTransition(still).WhenTrue(Game.SkinHumanController.animation_isStatic).WhenFalse(Game.SkinHumanController.animation_Jump);
        return c;
    }

    private static AnimatorController CreateMatController()
    {
        var c = new AnimatorController("PlaceholderMat")
            .AddBool(Game.MatController.animation_walk).AddFloat(Game.MatController.animation_speed, 1f);
        int board = c.AddPart(Board);
        var layer = c.AddLayer("Base");
        var idle = layer.AddState("Idle", 1f, true);
        // The roll runs at twice the pitch's rate, so the board wobbles instead of rocking on one
        // axis: at p = 0.125 it has 1.4° of pitch and the full 3° of roll, at p = 0.25 the full 2°
        // of pitch and no roll. The speed parameter passed last starts at 1.
        var walk = layer.AddState("Walk", 0.5f, true, (rig, p) =>
            rig.Rotate(board, new Vector3(2f * MathF.Sin(p * MathF.Tau), 0, 3f * MathF.Sin(p * MathF.Tau * 2f))),
            Game.MatController.animation_speed);
        layer.DefaultState = idle;
        layer.AddTransition(idle, walk).WhenTrue(Game.MatController.animation_walk);
        layer.AddTransition(walk, idle).WhenFalse(Game.MatController.animation_walk);
        return c;
    }

    /// <summary>Both arms raised forward by <paramref name="raise"/> degrees, swinging apart by <paramref name="swing"/>.</summary>
    private static void Arms(AnimatorRig rig, int left, int right, float raise, float swing)
    {
        // The swing is subtracted on one side and added on the other: a raise of 70 with a swing
        // of 10 turns the left arm to −80° and the right to −60°. The fixed 10° about Z is
        // mirrored between them.
        rig.Rotate(left, new Vector3(-raise - swing, 0, -10f));
        rig.Rotate(right, new Vector3(-raise + swing, 0, 10f));
    }
}
