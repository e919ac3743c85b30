using System.Numerics;
using Splashdown.Engine.Animation;

namespace Splashdown.Content.Models;

/// <summary>Looping poses of the props' single moving part.</summary>
public static class PropPoses
{
    private const int Part = 0;

    /// <summary>A full turn per loop with a gentle bob.</summary>
    public static void Spin(AnimatorRig rig, float t)
    {
        rig.Rotate(Part, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * t));
        rig.Move(Part, new Vector3(0, 0.05f * MathF.Sin(MathF.Tau * t), 0));
    }

    /// <summary>A full turn per loop, nothing else (a propeller).</summary>
    public static void Turn(AnimatorRig rig, float t) => rig.Rotate(Part, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * t));

    /// <summary>The arrows swell and slide ahead, then snap back.</summary>
    public static void Pulse(AnimatorRig rig, float t)
    {
        float swell = 1f + 0.12f * MathF.Sin(MathF.PI * t);
        rig.Scale(Part, new Vector3(swell, 1f, swell));
        rig.Move(Part, new Vector3(0, 0, -0.08f * t));
    }

    /// <summary>The water column surges up and sags.</summary>
    public static void Spout(AnimatorRig rig, float t)
    {
        float surge = 0.5f + 0.5f * MathF.Sin(MathF.Tau * t);
        rig.Scale(Part, new Vector3(1f - 0.08f * surge, 0.85f + 0.25f * surge, 1f - 0.08f * surge));
    }

    /// <summary>Foam rings breathe in and out and turn slowly.</summary>
    public static void Foam(AnimatorRig rig, float t)
    {
        float breathe = 1f + 0.06f * MathF.Sin(MathF.Tau * t);
        rig.Scale(Part, new Vector3(breathe, 1f, breathe));
        rig.Rotate(Part, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f * MathF.Sin(MathF.Tau * t)));
    }
}
