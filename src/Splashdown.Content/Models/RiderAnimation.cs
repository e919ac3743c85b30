using Splashdown.Engine.Animation;

namespace Splashdown.Content.Models;

/// <summary>
/// The rider controller: the booleans the racer visuals set ("Slider", "Fly", "IsStatic", "Jump", "Swing",
/// "IdleSwing") and the skin viewer's trigger "SkinEnter". Later stages of a race win over earlier ones, so a
/// rider that is jumping stays in the jump even while "Slider" is still set.
/// </summary>
public static class RiderAnimation
{
    public const string Slider = "Slider";
    public const string Fly = "Fly";
    public const string IsStatic = "IsStatic";
    public const string Jump = "Jump";
    public const string Swing = "Swing";
    public const string IdleSwing = "IdleSwing";
    public const string SkinEnter = "SkinEnter";

    public static AnimatorController Controller { get; } = Create();

    private static AnimatorController Create()
    {
        var controller = new AnimatorController("Rider");
        controller.AddBool(Slider).AddBool(Fly).AddBool(IsStatic).AddBool(Jump).AddBool(Swing).AddBool(IdleSwing).AddTrigger(SkinEnter);
        foreach (var path in RiderRig.Paths) controller.AddPart(path);

        var layer = controller.AddLayer("Base");
        var stand = layer.AddState("Static", 2f, loop: true, RiderPoses.Static);
        var slide = layer.AddState("Slider", 0.8f, loop: true, RiderPoses.Slide);
        var fly = layer.AddState("Fly", 1.2f, loop: true, RiderPoses.Fly);
        var jump = layer.AddState("Jump", 0.6f, loop: false, RiderPoses.Jump);
        var swing = layer.AddState("Swing", 1f, loop: true, RiderPoses.Swing);
        var idleSwing = layer.AddState("IdleSwing", 2f, loop: true, RiderPoses.IdleSwing);
        var enter = layer.AddState("SkinEnter", 1.2f, loop: false, RiderPoses.SkinEnter);

        layer.AddAnyStateTransition(idleSwing).WhenTrue(IdleSwing);
        layer.AddAnyStateTransition(swing).WhenTrue(Swing).WhenFalse(IdleSwing);
        layer.AddAnyStateTransition(jump).WhenTrue(Jump).WhenFalse(Swing).WhenFalse(IdleSwing);
        layer.AddAnyStateTransition(fly).WhenTrue(Fly).WhenFalse(Jump).WhenFalse(Swing).WhenFalse(IdleSwing);
        layer.AddAnyStateTransition(slide).WhenTrue(Slider).WhenFalse(Jump).WhenFalse(Swing).WhenFalse(IdleSwing);
        layer.AddAnyStateTransition(enter).WhenTrue(SkinEnter).AllowSelf();
        // Back to standing from the race states only, so a standing rider's viewer wave is never cut short.
        foreach (var state in new[] { slide, fly, jump, swing, idleSwing })
            layer.AddTransition(state, stand).WhenTrue(IsStatic).WhenFalse(Jump).WhenFalse(Swing).WhenFalse(IdleSwing);
        layer.AddTransition(enter, stand).AfterExitTime(1f);
        return controller;
    }
}
