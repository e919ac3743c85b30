namespace Splashdown.Engine.Physics;

/// <summary>Receives the items a <see cref="Bvh"/> traversal reaches. Implemented by structs so traversals stay allocation-free.</summary>
internal interface IBvhVisitor
{
    /// <summary>Tests one item; returns the distance limit for the rest of the traversal (shrink it on a hit).</summary>
    float Visit(int item, float maxDistance);
}
