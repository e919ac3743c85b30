/*
 * Describes the reward chest's movements as formulas over a clip's progress t, from 0 to 1, with
 * no stored keyframes. Both controllers are built once, when the class is first used, and shared
 * by whoever reads them.
 */
using System.Numerics;
using Splashdown.Engine.Animation;

namespace Splashdown.Content.Panels.Services;

/// <summary>The chest's clips: it pops in ("Spawn") and jolts at each tap ("Box"); its rays turn without end.</summary>
public static class ChestAnimation
{
    public const float SpawnSeconds = 0.45f;
    public const float BoxSeconds = 0.25f;
    public const float RaysTurnSeconds = 6f;

    public static AnimatorController Chest { get; } = BuildChest();
    public static AnimatorController Rays { get; } = BuildRays();

    private static AnimatorController BuildChest()
    {
        var controller = new AnimatorController("Chest");
        int body = controller.AddPart("");
        var layer = controller.AddLayer("Base");
        layer.AddState("Spawn", SpawnSeconds, loop: false, (rig, t) => rig.Scale(body, PopIn(t)));
        layer.AddState("Box", BoxSeconds, loop: false, (rig, t) =>
        {
            // One and a half swings that die away: 0 at the start, about 0.83 at t = 1/6 and 0
            // again at the end, so the chest finishes at its normal size and angle.
            float shake = MathF.Sin(t * MathF.PI * 3f) * (1f - t);
            rig.Scale(body, new Vector3(1f + 0.12f * shake, 1f - 0.1f * shake, 1f));
            rig.Rotate(body, new Vector3(0f, 0f, 8f * shake));
        });
        return controller;
    }

    private static AnimatorController BuildRays()
    {
        var controller = new AnimatorController("ChestRays");
        int rays = controller.AddPart("");
        controller.AddLayer("Base").AddState("Turn", RaysTurnSeconds, loop: true, (rig, t) => rig.Rotate(rays, new Vector3(0f, 0f, -360f * t)));
        return controller;
    }

    // grows past its size and settles back: an overshooting ease-out
    private static float PopIn(float t)
    {
        // Gives 0 at t = 0, peaks near 1.15 at about t = 0.54 and lands on exactly 1.
        const float overshoot = 2.2f;
        float u = t - 1f;
        return 1f + (overshoot + 1f) * u * u * u + overshoot * u * u;
    }
}
