using System.Numerics;
using Splashdown.Engine.Animation;
using static Splashdown.Content.Models.RiderRig;
using Splashdown.Engine.Tweens;

namespace Splashdown.Content.Models;

/// <summary>
/// Procedural rider poses. Angles are Euler degrees on top of the standing rest pose: +X tips a part forward
/// (a hanging limb swings back), -X swings a hanging limb forward, +Z swings a hanging limb toward +X (the
/// rider's right). Left-side values are mirrored onto the right by <see cref="Arms"/> and <see cref="Legs"/>.
/// </summary>
public static class RiderPoses
{
    private const float Tau = MathF.Tau;

    /// <summary>Standing at the start: breathing, a slow sway of head and arms.</summary>
    public static void Static(AnimatorRig rig, float t)
    {
        float wave = MathF.Sin(Tau * t);
        rig.Scale(BodyPart, new Vector3(1f, 1f + 0.02f * wave, 1f));
        rig.Rotate(HeadPart, new Vector3(0, 6f * MathF.Sin(Tau * t + 1f), 3f * wave));
        Arms(rig, new Vector3(0, 0, -8f - 3f * wave));
    }

    /// <summary>Sitting on the mat: legs out in front, leaning back, arms out for balance, a little wobble.</summary>
    public static void Slide(AnimatorRig rig, float t)
    {
        float wave = MathF.Sin(Tau * t);
        rig.Move(HipsPart, new Vector3(0, -0.17f + 0.008f * MathF.Sin(2f * Tau * t), 0));
        rig.Rotate(BodyPart, new Vector3(-18f, 0, 4f * wave));
        rig.Rotate(HeadPart, new Vector3(12f, 0, -4f * wave));
        rig.Rotate(ArmLPart, new Vector3(10f, 0, -62f + 8f * wave));
        rig.Rotate(ArmRPart, new Vector3(10f, 0, 62f + 8f * wave));
        rig.Rotate(LegLPart, new Vector3(-82f + 4f * wave, 0, -4f));
        rig.Rotate(LegRPart, new Vector3(-82f - 4f * wave, 0, 4f));
    }

    /// <summary>Hanging from the glider: arms up to the bar, body leaning into the flight, legs trailing.</summary>
    public static void Fly(AnimatorRig rig, float t)
    {
        float wave = MathF.Sin(Tau * t);
        rig.Rotate(HipsPart, new Vector3(0, 0, 5f * wave));
        rig.Rotate(BodyPart, new Vector3(14f, 0, 0));
        rig.Rotate(HeadPart, new Vector3(-16f, 0, 0));
        Arms(rig, new Vector3(0, 0, -158f + 4f * wave));
        rig.Rotate(LegLPart, new Vector3(28f + 10f * wave, 0, -6f));
        rig.Rotate(LegRPart, new Vector3(28f - 10f * wave, 0, 6f));
    }

    /// <summary>The leap into the pool: a crouch, then a stretch with the arms thrown up.</summary>
    public static void Jump(AnimatorRig rig, float t)
    {
        float crouch = t < 0.35f ? Smooth(t / 0.35f) : 1f - Smooth((t - 0.35f) / 0.25f);
        float stretch = Smooth((t - 0.35f) / 0.3f);
        rig.Move(HipsPart, new Vector3(0, -0.1f * crouch + 0.06f * stretch, 0));
        rig.Rotate(BodyPart, new Vector3(25f * crouch - 10f * stretch, 0, 0));
        Arms(rig, new Vector3(40f * crouch, 0, -160f * stretch));
        Legs(rig, new Vector3(-40f * crouch + 15f * stretch, 0, 0));
    }

    /// <summary>Diving in: stretched out, arms together overhead, a quick flutter kick.</summary>
    public static void Swing(AnimatorRig rig, float t)
    {
        float kick = MathF.Sin(2f * Tau * t);
        rig.Rotate(BodyPart, new Vector3(8f, 0, 0));
        rig.Rotate(HeadPart, new Vector3(20f, 0, 0));
        Arms(rig, new Vector3(0, 0, -165f));
        rig.Rotate(LegLPart, new Vector3(14f * kick, 0, 0));
        rig.Rotate(LegRPart, new Vector3(-14f * kick, 0, 0));
    }

    /// <summary>Treading water after the dive: bobbing, sculling with the left arm, waving with the right.</summary>
    public static void IdleSwing(AnimatorRig rig, float t)
    {
        float wave = MathF.Sin(Tau * t);
        rig.Move(HipsPart, new Vector3(0, 0.03f * wave, 0));
        rig.Rotate(HeadPart, new Vector3(0, 18f * MathF.Sin(Tau * t + 0.5f), 0));
        rig.Rotate(ArmLPart, new Vector3(-20f, 0, -55f - 15f * MathF.Sin(2f * Tau * t)));
        rig.Rotate(ArmRPart, new Vector3(0, 0, 150f + 18f * MathF.Sin(3f * Tau * t)));
        rig.Rotate(LegLPart, new Vector3(-25f + 20f * wave, 0, 0));
        rig.Rotate(LegRPart, new Vector3(-25f - 20f * wave, 0, 0));
    }

    /// <summary>Shown in the skin viewer: a happy hop, then a wave.</summary>
    public static void SkinEnter(AnimatorRig rig, float t)
    {
        float hop = t < 0.4f ? MathF.Sin(MathF.PI * t / 0.4f) : 0f;
        float waving = Smooth((t - 0.35f) / 0.15f) * (1f - Smooth((t - 0.85f) / 0.15f));
        rig.Move(HipsPart, new Vector3(0, 0.14f * hop, 0));
        Legs(rig, new Vector3(20f * hop, 0, 0));
        rig.Rotate(ArmLPart, new Vector3(0, 0, -150f * hop - 10f));
        rig.Rotate(ArmRPart, new Vector3(0, 0, 150f * MathF.Max(hop, waving) + 20f * waving * MathF.Sin(4f * Tau * t)));
        rig.Rotate(HeadPart, new Vector3(-10f * hop, 0, 10f * waving));
    }

    /// <summary>Both arms; <paramref name="left"/> is the left arm's angle, mirrored across the body for the right.</summary>
    private static void Arms(AnimatorRig rig, Vector3 left)
    {
        rig.Rotate(ArmLPart, left);
        rig.Rotate(ArmRPart, new Vector3(left.X, -left.Y, -left.Z));
    }

    private static void Legs(AnimatorRig rig, Vector3 left)
    {
        rig.Rotate(LegLPart, left);
        rig.Rotate(LegRPart, new Vector3(left.X, -left.Y, -left.Z));
    }

    private static float Smooth(float x) => Easing.Smoothstep(Math.Clamp(x, 0f, 1f));
}
