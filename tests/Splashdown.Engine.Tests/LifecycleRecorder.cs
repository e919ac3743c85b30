/*
 * Serves as a probe that turns engine callbacks into text, so a test can compare a whole run as
 * one list. Recorders given the same list also show the order between objects, with the label
 * telling them apart.
 */
namespace Splashdown.Engine.Tests;

/// <summary>Writes every lifecycle callback it receives as "label:callback" into a shared list.</summary>
public class LifecycleRecorder : Component
{
    public LifecycleRecorder(List<string> events, string label = "c")
    {
        Events = events;
        Label = label;
    }

    public List<string> Events { get; }
    public string Label { get; }
    public bool RecordFrames { get; set; } = true;
    /// <summary>
    /// Off unless asked for, because the number of steps in a frame depends on the time saved up,
    /// which would clutter the exact lists.
    /// </summary>
    public bool RecordPhysics { get; set; }

    protected override void OnCreate() => Events.Add($"{Label}:create");
    protected override void OnEnabled() => Events.Add($"{Label}:enable");
    protected override void OnStart() => Events.Add($"{Label}:start");
    protected override void OnUpdate() { if (RecordFrames) Events.Add($"{Label}:update"); }
    protected override void OnPhysicsStep() { if (RecordPhysics) Events.Add($"{Label}:physics"); }
    protected override void OnLateUpdate() { if (RecordFrames) Events.Add($"{Label}:late"); }
    protected override void OnDisabled() => Events.Add($"{Label}:disable");
    protected override void OnDestroyed() => Events.Add($"{Label}:destroyed");
}
