namespace Splashdown.Engine.Physics;

/// <summary>Base of every collider shape. A trigger reports contacts instead of blocking queries that skip triggers.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
