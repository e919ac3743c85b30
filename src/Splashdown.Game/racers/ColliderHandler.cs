using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Short rays around the player, in front, behind, right and left, at most every 0.1 s of game time. The first ray
/// of a direction that hits reports that collider with the direction; the rest of that direction is skipped.
/// </summary>
public sealed class ColliderHandler : Component
{
    public LayerMask _layerMask;
    public float rayLength = 1f;
    public float rayHeightOffset = 0.5f;
    /// <summary>Layers the rays can hit; must include the opponents' layer.</summary>
    public LayerMask collisionLayer;
    public Color hitColor = new(1f, 0f, 0f, 1f);
    public Color noHitColor = new(0f, 1f, 0f, 1f);
    /// <summary>Rays per direction, spread evenly across the width.</summary>
    public int horizontalRays = 3;
    public float spread = 0.5f;
    private readonly float _tirggerInverval = 0.1f;
    private float _tirggerTiemer;

    public event Action<Collider, ColliderDirection>? OnClisionAction;

    protected override void OnUpdate()
    {
        float now = Time.TimeSinceStart;
        if (now - _tirggerTiemer < _tirggerInverval)
            return;
        _tirggerTiemer = now;
        var forward = Transform.Forward;
        var right = Transform.Right;
        CheckMultipleRays(forward, ColliderDirection.Front);
        CheckMultipleRays(-forward, ColliderDirection.After);
        CheckMultipleRays(right, ColliderDirection.Right);
        CheckMultipleRays(-right, ColliderDirection.Left);
    }

    public void CheckMultipleRays(Vector3 direction, ColliderDirection colliderDirection)
    {
        var side = new Vector3(-direction.Z, 0f, direction.X);
        float length = side.Length();
        side = length > 1e-5f ? side / length : Vector3.Zero;
        var basePoint = Transform.Position + Vector3.UnitY * rayHeightOffset;
        int rays = horizontalRays;
        for (int i = 0; i < rays; i++)
        {
            // A single ray goes down the middle instead of dividing by zero.
            float s = rays > 1 ? Math.Clamp(i / (float)(rays - 1), 0f, 1f) * 2f * spread - spread : 0f;
            if (!Physics.Raycast(basePoint + side * s, direction, out var hit, rayLength, collisionLayer))
                continue;
            OnClisionAction?.Invoke(hit.Collider, colliderDirection);
            return;
        }
    }
}
