/*
 * Builds a single state machine when the type is first used, and CardPackModels.Build hands that
 * same Controller to the Animator of each pack, so a change to it reaches them together. Each
 * state plays one pose method from CardPackPoses. Triggers can cut in from any state, while
 * opening and drawing run on to the open state by themselves.
 */
using Splashdown.Engine.Animation;

namespace Splashdown.Content.Models;

/// <summary>
/// The pack controller: triggers "Reset", "Open", "DrawCard" and "Close"; the opening plays in the state
/// "Pack_Opening" (one pass), after which the pack stays open until it is closed or reset.
/// </summary>
public static class CardPackAnimation
{
    public const string Reset = "Reset";
    public const string Open = "Open";
    public const string DrawCard = "DrawCard";
    public const string Close = "Close";
    public const string OpeningState = "Pack_Opening";

    public static AnimatorController Controller { get; } = Create();

    private static AnimatorController Create()
    {
        var controller = new AnimatorController("CardPack");
        controller.AddTrigger(Reset).AddTrigger(Open).AddTrigger(DrawCard).AddTrigger(Close);
        // Order matters here: "Body" goes in first and "Body/Lid" second to match indices 0 and 1
        // in CardPackPoses.
        controller.AddPart("Body");
        controller.AddPart("Body/Lid");
        var layer = controller.AddLayer("Base");
        var idle = layer.AddState("Pack_Idle", 2f, loop: true, CardPackPoses.Idle);
        var opening = layer.AddState(OpeningState, 1f, loop: false, CardPackPoses.Opening);
        var open = layer.AddState("Pack_Open", 2f, loop: true, CardPackPoses.Open);
        var draw = layer.AddState("Pack_DrawCard", 0.35f, loop: false, CardPackPoses.DrawCard);
        var closed = layer.AddState("Pack_Close", 0.4f, loop: false, CardPackPoses.Close);

        layer.AddAnyStateTransition(idle).WhenTrue(Reset).AllowSelf();
        layer.AddAnyStateTransition(opening).WhenTrue(Open);
        layer.AddAnyStateTransition(draw).WhenTrue(DrawCard).AllowSelf();
        layer.AddAnyStateTransition(closed).WhenTrue(Close);
        // Exit time 1 is the end of the pass, where the opening pose equals the open pose at its
        // start.
        layer.AddTransition(opening, open).AfterExitTime(1f);
        layer.AddTransition(draw, open).AfterExitTime(1f);
        return controller;
    }
}
