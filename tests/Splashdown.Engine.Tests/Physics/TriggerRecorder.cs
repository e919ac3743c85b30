using Splashdown.Engine.Physics;

namespace Splashdown.Engine.Tests.Physics;

/// <summary>Counts the trigger contacts its object is told about.</summary>
public sealed class TriggerRecorder : Component
{
    public readonly List<Collider> Entered = new();

    protected override void OnTriggerEnter(Collider other) => Entered.Add(other);
}
