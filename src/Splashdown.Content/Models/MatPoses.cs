using System.Numerics;
using Splashdown.Engine.Animation;

namespace Splashdown.Content.Models;

/// <summary>Mat poses on its one part: a slow float at rest, a quicker rock and bounce while sliding.</summary>
public static class MatPoses
{
    public const int BodyPart = 0;

    public static void Idle(AnimatorRig rig, float t)
    {
        float wave = MathF.Sin(MathF.Tau * t);
        rig.Move(BodyPart, new Vector3(0, 0.01f * wave, 0));
        rig.Rotate(BodyPart, new Vector3(1f * MathF.Cos(MathF.Tau * t), 0, 1.5f * wave));
    }

    public static void Walk(AnimatorRig rig, float t)
    {
        float wave = MathF.Sin(MathF.Tau * t);
        rig.Move(BodyPart, new Vector3(0, 0.015f * MathF.Abs(wave), 0));
        rig.Rotate(BodyPart, new Vector3(2f * MathF.Sin(2f * MathF.Tau * t), 0, 3.5f * wave));
    }
}
