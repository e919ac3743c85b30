/*
 * Computes the body and lid transforms for each state of CardPackAnimation from the state's time
 * t, where 1 is the end of a pass. The poses keep no state, so smooth changes rest on shared end
 * values, chiefly the lid at OpenLidDegrees and the body 0.05 down.
 */
using System.Numerics;
using Splashdown.Engine.Animation;

namespace Splashdown.Content.Models;

/// <summary>Pack poses: bobbing while it waits, a shake and a torn-back lid when opened, a hop per card, a shrink when closed.</summary>
public static class CardPackPoses
{
    public const int BodyPart = 0;
    public const int LidPart = 1;
    private const float OpenLidDegrees = -110f;

    public static void Idle(AnimatorRig rig, float t)
    {
        rig.Move(BodyPart, new Vector3(0, 0.05f * MathF.Sin(MathF.Tau * t), 0));
        rig.Rotate(BodyPart, new Vector3(0, 8f * MathF.Sin(MathF.Tau * t), 0));
    }

    public static void Opening(AnimatorRig rig, float t)
    {
        float shake = t < 0.6f ? MathF.Sin(t * 60f) * (t / 0.6f) : 0f;
        rig.Rotate(BodyPart, new Vector3(0, 0, 6f * shake));
        // The lid stays shut until t = 0.6, then eases out: at t = 0.8 tear is 0.5, giving -110 *
        // 0.5 * 1.5 = -82.5 degrees.
        float tear = Math.Clamp((t - 0.6f) / 0.4f, 0f, 1f);
        rig.Rotate(LidPart, new Vector3(OpenLidDegrees * tear * (2f - tear), 0, 0));
        rig.Move(BodyPart, new Vector3(0, -0.05f * tear, 0));
    }

    public static void Open(AnimatorRig rig, float t)
    {
        rig.Rotate(LidPart, new Vector3(OpenLidDegrees, 0, 0));
        rig.Move(BodyPart, new Vector3(0, -0.05f + 0.03f * MathF.Sin(MathF.Tau * t), 0));
    }

    public static void DrawCard(AnimatorRig rig, float t)
    {
        float hop = MathF.Sin(MathF.PI * t);
        rig.Rotate(LidPart, new Vector3(OpenLidDegrees - 15f * hop, 0, 0));
        rig.Move(BodyPart, new Vector3(0, -0.05f - 0.08f * hop, 0));
        rig.Scale(BodyPart, new Vector3(1f + 0.05f * hop, 1f - 0.05f * hop, 1f));
    }

    public static void Close(AnimatorRig rig, float t)
    {
        float shrink = 1f - t * t;
        rig.Rotate(LidPart, new Vector3(OpenLidDegrees * shrink, 0, 0));
        // The floor keeps the scale above zero when shrink reaches 0 at t = 1.
        rig.Scale(BodyPart, MathF.Max(shrink, 0.001f));
    }
}
