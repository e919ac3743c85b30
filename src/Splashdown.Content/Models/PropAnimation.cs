/*
 * Builds the looping animator controllers for moving props, each tying one child path to one
 * PropPoses function and held in a static property, so props with the same motion share a
 * controller.
 */
using Splashdown.Engine.Animation;

namespace Splashdown.Content.Models;

/// <summary>The prop controllers: one looping state each, nothing to set from outside.</summary>
public static class PropAnimation
{
    public static AnimatorController Spinner { get; } = Looping("Spinner", "Spin", 1.6f, PropPoses.Spin);
    public static AnimatorController Pulser { get; } = Looping("Pulser", "Arrows", 0.8f, PropPoses.Pulse);
    public static AnimatorController Fountain { get; } = Looping("Fountain", "Jet", 0.9f, PropPoses.Spout);
    public static AnimatorController Foam { get; } = Looping("Foam", "Foam", 3f, PropPoses.Foam);
    public static AnimatorController Rotor { get; } = Looping("Rotor", "Wing/Rotor", 0.25f, PropPoses.Turn);

    private static AnimatorController Looping(string name, string part, float length, PoseFunction pose)
    {
        var controller = new AnimatorController(name);
        // Must be the only part added, because PropPoses addresses its target as index 0.
        controller.AddPart(part);
        controller.AddLayer("Base").AddState(name, length, loop: true, pose);
        return controller;
    }
}
