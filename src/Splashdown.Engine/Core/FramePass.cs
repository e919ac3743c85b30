namespace Splashdown.Engine;

/// <summary>The per-frame passes the dispatcher runs over live, started components, in the order a frame runs them.</summary>
internal enum FramePass
{
    Update,
    PhysicsStep,
    LateUpdate,
}
