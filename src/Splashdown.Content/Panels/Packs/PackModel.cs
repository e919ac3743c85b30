/*
 * Builds the card pack's object tree and the state machine that animates it. The meshes and the
 * controller are created on first use and shared by every pack, while Build makes new objects each
 * time and hands back the parts its caller recolours or gives a sprite. The controller's states
 * call the pose methods with a phase, and these drive body, flap and inner card through part
 * indices. CardAnimationLooker supplies the trigger names and the opening state's name, so both
 * sides use the same strings.
 */
using System.Numerics;
using Splashdown.Content.Meshes;
using Splashdown.Content.Models;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Rendering;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Packs;

/// <summary>
/// The card pack: a foil pouch ("Body") with a crimped top ("Flap") that tears open, a gold star on the front and
/// the top card ("InnerCard") waiting inside. Its animator plays "Pack_Opening" on "Open", lifts the inner card on
/// each "DrawCard", shrinks away on "Close" and starts over on "Reset".
/// </summary>
public static class PackModel
{
    public const float Width = 1.3f;
    public const float Height = 1.8f;
    public const float Depth = 0.22f;
    private const float FlapHeight = 0.3f;
    /// <summary>
    /// These indices follow the order of the AddPart calls in BuildController; reordering one
    /// without the other would animate the wrong part.
    /// </summary>
    private const int BodyPart = 0, FlapPart = 1, InnerCardPart = 2;

    private static readonly Lazy<MeshData> BodyMesh = new(() =>
    {
        var b = new MeshBuilder();
        var white = Color.White;
        // The box is 1.5 high and centred at y = -0.15, so it runs from -0.9 to 0.6, where the
        // flap begins.
        b.AddBox(new Vector3(0, (Height - FlapHeight) * 0.5f - Height * 0.5f, 0), new Vector3(Width, Height - FlapHeight, Depth), white);
        // a rounded belly so the pouch looks filled
        b.AddEllipsoid(new Vector3(0, -0.12f, 0), new Vector3(Width * 0.47f, (Height - FlapHeight) * 0.44f, Depth * 0.85f), white, 8, 14);
        // crimp along the bottom
        for (int i = 0; i < 9; i++)
            b.AddBox(new Vector3(-Width * 0.5f + (i + 0.5f) * Width / 9f, -Height * 0.5f - 0.02f, 0), new Vector3(Width / 9f * 0.8f, 0.08f, Depth * 0.6f), Color.FromHex("#E8E8E8"));
        return b.Build("CardPack.Body");
    });

    private static readonly Lazy<MeshData> FlapMesh = new(() =>
    {
        var b = new MeshBuilder();
        // built from its hinge at the top of the body upward
        b.AddBox(new Vector3(0, FlapHeight * 0.5f, 0), new Vector3(Width, FlapHeight, Depth * 0.7f), Color.White);
        // Nine teeth at a pitch of 1.3 / 9, each filling 80 percent of it. They span y = 0.28 to
        // 0.36 and so sink 0.02 into the flap's top edge, leaving no gap.
        for (int i = 0; i < 9; i++)
            b.AddBox(new Vector3(-Width * 0.5f + (i + 0.5f) * Width / 9f, FlapHeight + 0.02f, 0), new Vector3(Width / 9f * 0.8f, 0.08f, Depth * 0.5f), Color.FromHex("#E8E8E8"));
        return b.Build("CardPack.Flap");
    });

    private static readonly Lazy<MeshData> StarMesh = new(() =>
    {
        var points = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Points are 36 degrees apart and alternate between tip and notch radius. The first
            // tip lies at z = -0.36, and the quarter turn below maps z to -y, so it ends up
            // pointing straight up.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 0.36f : 0.16f;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        var b = new MeshBuilder();
        // the outline lies in the XZ plane; turned upright it faces the camera
        b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f);
        b.AddExtrusion(points, -0.03f, 0.03f, Color.FromHex("#FFC928"), Color.FromHex("#E89B00"));
        return b.Build("CardPack.Star");
    });

    public static AnimatorController Controller => LazyController.Value;

    private static readonly Lazy<AnimatorController> LazyController = new(BuildController);

    /// <summary>
    /// A fresh pack; <paramref name="packRenderers"/> receive the pack colour, <paramref name="innerCard"/> shows
    /// the inner card face.
    /// </summary>
    public static SceneObject Build(Material startMaterial, out MeshRenderer[] packRenderers, out SpriteQuad innerCard)
    {
        var root = new SceneObject("Pack");
        var body = ModelParts.Mesh("Body", BodyMesh.Value, startMaterial, root.Transform, Vector3.Zero);
        // Sits at y = 0.9 - 0.3 = 0.6, the body's top edge. As the mesh starts at its own y = 0,
        // rotating the part swings it about that edge.
        var flap = ModelParts.Mesh("Flap", FlapMesh.Value, startMaterial, root.Transform, new Vector3(0, Height * 0.5f - FlapHeight, 0));
        // A child of the body, so it follows the squeeze and the final shrink without being an
        // animated part.
        var star = ModelParts.Mesh("Star", StarMesh.Value, ModelParts.ToyMaterial("CardPackStar", 0.6f), body.Transform, new Vector3(0, 0.05f, Depth * 0.5f + 0.12f));
        star.Transform.LocalScale = new Vector3(1f, 1f, 0.6f);

        var inner = CardQuads.Quad("InnerCard", 0.8f, 1.05f, root.Transform, new Vector3(0, 0.1f, 0));
        innerCard = inner.GetComponent<SpriteQuad>()!;
        // Body and flap alone are handed out for recolouring, so the star keeps its own material
        // whatever the pack's colour.
        packRenderers = new[] { body.GetComponent<MeshRenderer>()!, flap.GetComponent<MeshRenderer>()! };
        root.AddComponent<Animator>().Controller = Controller;
        return root;
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("CardPack");
        controller.AddTrigger(CardAnimationLooker.Animation_Reset).AddTrigger(CardAnimationLooker.Animation_Open)
            .AddTrigger(CardAnimationLooker.Animation_DrawCard).AddTrigger(CardAnimationLooker.Animation_Close);
        // Part names must match the child names given in Build.
        controller.AddPart("Body");
        controller.AddPart("Flap");
        controller.AddPart("InnerCard");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", 1f, loop: true, IdlePose);
        var opening = layer.AddState(CardAnimationLooker.OpeningStateName, 0.9f, loop: false, OpeningPose);
        var opened = layer.AddState("Opened", 1f, loop: true, OpenedPose);
        var draw = layer.AddState("DrawCard", 0.4f, loop: false, DrawPose);
        var closed = layer.AddState("Closed", 0.5f, loop: false, ClosedPose);
        layer.DefaultState = idle;

        // Reset works from any state, and AllowSelf lets it restart Idle as well.
        layer.AddAnyStateTransition(idle).WhenTrue(CardAnimationLooker.Animation_Reset).AllowSelf();
        layer.AddTransition(idle, opening).WhenTrue(CardAnimationLooker.Animation_Open);
        layer.AddTransition(opening, opened).AfterExitTime(1f);
        layer.AddTransition(opened, draw).WhenTrue(CardAnimationLooker.Animation_DrawCard);
        // the last card still rises before the pack goes
        layer.AddTransition(draw, closed).WhenTrue(CardAnimationLooker.Animation_Close).AfterExitTime(0.8f);
        // Has no exit time, so a further draw during the 0.4 second clip starts it over without
        // passing through Opened.
        layer.AddTransition(draw, draw).WhenTrue(CardAnimationLooker.Animation_DrawCard);
        layer.AddTransition(draw, opened).AfterExitTime(1f);
        layer.AddTransition(opened, closed).WhenTrue(CardAnimationLooker.Animation_Close);
        return controller;
    }

    private static void IdlePose(AnimatorRig rig, float phase)
    {
        // Hides the inner card until the tear. Poses set just what they change: Opened never sets
        // this scale back, so they count on unset parts being at rest.
        rig.Scale(InnerCardPart, 0f);
    }

    private static void OpeningPose(AnimatorRig rig, float phase)
    {
        // a squeeze, then the top tears off backward and the card inside shows
        float squeeze = MathF.Sin(MathF.Min(phase / 0.35f, 1f) * MathF.PI);
        // The squeeze fills the first 35 percent of the clip: at phase 0.175 it peaks, with the
        // body 8 percent wider and 6 percent lower, and it is back to zero at 0.35.
        rig.Scale(BodyPart, new Vector3(1f + 0.08f * squeeze, 1f - 0.06f * squeeze, 1f));
        // Tearing starts at phase 0.3, just before the squeeze ends, and reaches 0.5 at phase
        // 0.65. The clamp holds it at zero until then.
        float tear = Math.Clamp((phase - 0.3f) / 0.7f, 0f, 1f);
        TornFlap(rig, tear);
        rig.Scale(InnerCardPart, tear);
        rig.Move(InnerCardPart, new Vector3(0f, 0.35f * tear, 0f));
    }

    private static void OpenedPose(AnimatorRig rig, float phase)
    {
        TornFlap(rig, 1f);
        // Starts at the 0.35 where Opening leaves the card, and a full sine turn per loop hides
        // the seam.
        rig.Move(InnerCardPart, new Vector3(0f, 0.35f + 0.03f * MathF.Sin(phase * MathF.Tau), 0f));
    }

    private static void DrawPose(AnimatorRig rig, float phase)
    {
        TornFlap(rig, 1f);
        // Rises from 0.35 to 1.25 at half phase and returns to 0.35, the height at which Opened
        // resumes. The small z offset brings the card towards the camera.
        rig.Move(InnerCardPart, new Vector3(0f, 0.35f + 0.9f * MathF.Sin(phase * MathF.PI), 0.05f));
        rig.Scale(BodyPart, new Vector3(1f, 1f - 0.05f * MathF.Sin(phase * MathF.PI), 1f));
    }

    private static void ClosedPose(AnimatorRig rig, float phase)
    {
        TornFlap(rig, 1f);
        float left = 1f - phase;
        // Shrinks evenly with the phase but stops at 0.001, so the body never gets a zero scale.
        rig.Scale(BodyPart, MathF.Max(left, 0.001f));
        rig.Scale(InnerCardPart, 0f);
    }

    /// <summary>
    /// Expects tear from 0 (closed, no change) to 1 (gone). At 0.5 the flap is turned -50 degrees
    /// about x, raised by 0.45 and scaled to 0.75; at 1 its scale is 0.001. Opened, DrawCard and
    /// Closed pass 1 on every call to keep the flap out of sight.
    /// </summary>
    private static void TornFlap(AnimatorRig rig, float tear)
    {
        rig.Rotate(FlapPart, new Vector3(-100f * tear, 0f, 25f * tear));
        rig.Move(FlapPart, new Vector3(0.5f * tear, 0.9f * tear, -0.4f * tear));
        rig.Scale(FlapPart, MathF.Max(1f - tear * tear, 0.001f));
    }
}
