namespace Splashdown.Engine;

/// <summary>
/// Where a component type's per-frame, physics-step and late callbacks run among the others: lower runs first,
/// equal orders keep the order the components were switched on in. Subclasses inherit their base's order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class UpdateOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
