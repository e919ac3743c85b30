/*
 * Builds one animator controller, the first time the class is used, for mats to share;
 * MatModels.Build assigns it to the animator on each mat's root. The Walk bool moves its single
 * layer between two looping states, whose poses come from MatPoses.
 */
using Splashdown.Engine.Animation;

namespace Splashdown.Content.Models;

/// <summary>The mat controller: "Walk" switches between bobbing at rest and sliding; "Speed" sets the sliding tempo.</summary>
public static class MatAnimation
{
    public const string Walk = "Walk";
    public const string Speed = "Speed";
    /// <summary>
    /// Has to match the name MatModels.Build gives the mesh part.
    /// </summary>
    public const string BodyPath = "Body";

    public static AnimatorController Controller { get; } = Create();

    private static AnimatorController Create()
    {
        var controller = new AnimatorController("Mat");
        controller.AddBool(Walk).AddFloat(Speed, 1f);
        // MatPoses addresses this part as index 0, so it stays the first one added.
        controller.AddPart(BodyPath);
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Idle", 2.5f, loop: true, MatPoses.Idle);
        var walk = layer.AddState("Walk", 0.6f, loop: true, MatPoses.Walk, speedParameter: Speed);
        layer.AddTransition(idle, walk).WhenTrue(Walk);
        layer.AddTransition(walk, idle).WhenFalse(Walk);
        return controller;
    }
}
