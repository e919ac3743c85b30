/*
 * Plays a dive and a rise as one tween sequence from the position held at start, then hands over
 * to endless bobbing and swaying when the sequence completes. Position changes go through
 * MoveBodyTo, which drives the Rigidbody if there is one and the Transform otherwise. OnDestroyed
 * stops the sequence and the tweens tied to the Transform.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Timing;
using Splashdown.Engine.Tweens;

namespace Splashdown.Game;

/// <summary>Makes its object dive in, rise a little further on and float there, bobbing and swaying, all on its own.</summary>
public sealed class BezierWaterMovement : Component
{
    public float diveDuration = 1.5f;
    public float floatUpDuration = 2f;
    public Vector3 diveOffset = new(2f, -3f, 0f);
    public float floatHeight = 0.3f;
    public float floatFrequency = 1f;
    public float rotationAmount = 5f;
    public float rotationSpeed = 0.5f;
    private Vector3 originalPosition;
    private Rigidbody? rb;
    private Sequence? movementSequence;
    private bool isFloating;

    public bool IsFloating => isFloating;

    protected override void OnStart()
    {
        rb = GetComponent<Rigidbody>();
        originalPosition = Transform.Position;
        StartDiveMovement();
    }

    public void StartDiveMovement()
    {
        var divePoint = originalPosition + diveOffset;
        // Surfaces at the starting height, half as far again along x: from the origin, the default
        // offset dives to (2, -3, 0) and surfaces at (3, 0, 0).
        var surfacePoint = new Vector3(originalPosition.X + 1.5f * diveOffset.X, originalPosition.Y, originalPosition.Z);
        var diveDirection = divePoint - originalPosition;
        var riseDirection = surfacePoint - divePoint;
        movementSequence = Tweening.Sequence()
            .Append(MoveBody(divePoint, diveDuration).SetEase(Ease.InQuad).OnUpdate(() => UpdateRotation(diveDirection)))
            .Append(MoveBody(surfacePoint, floatUpDuration).SetEase(Ease.OutQuad).OnUpdate(() => UpdateRotation(riseDirection)))
            .OnComplete(StartFloating);
    }

    /// <summary>Turns a little of the way towards looking along <paramref name="direction"/> each tween step.</summary>
    public void UpdateRotation(Vector3 direction)
    {
        // A direction of almost no length gives no heading to look along, so the rotation stays.
        if (direction.LengthSquared() < 1e-10f)
            return;
        var target = Rotations.LookRotation(direction, Vector3.UnitY);
        var current = rb?.Rotation ?? Transform.Rotation;
        // Covers a share of the remaining angle, not a fixed step: at 0.02 s per frame that is a
        // tenth.
        var turned = Quaternion.Normalize(Quaternion.Slerp(current, target, Time.DeltaTime * 5f));
        if (rb != null)
            rb.MoveRotation(turned);
        else
            Transform.Rotation = turned;
    }

    public void StartFloating()
    {
        isFloating = true;
        float y = Transform.Position.Y;
        // Tweens the height alone; MoveBodyY keeps the current x and z. The duration is the
        // inverse of the frequency, so floatFrequency must not be zero.
        Tweening.To(() => Transform.Position.Y, MoveBodyY, y + floatHeight, 1f / floatFrequency)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.BackAndForth).SetTarget(Transform);
        Transform.RotateLocalBy(new Vector3(rotationAmount, 0f, rotationAmount), 1f / rotationSpeed)
            .SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.BackAndForth);
    }

    protected override void OnDestroyed()
    {
        if (movementSequence is { IsActive: true })
            movementSequence.Kill();
        // The floating loops have no end of their own; the target set on the bob lets this call
        // find it.
        Tweening.Kill(Transform);
    }

    private Tween MoveBody(Vector3 position, float duration) =>
        Tweening.To(() => Transform.Position, MoveBodyTo, position, duration).SetTarget(Transform);

    private void MoveBodyTo(Vector3 position)
    {
        if (rb != null)
            rb.MovePosition(position);
        else
            Transform.Position = position;
    }

    private void MoveBodyY(float y) => MoveBodyTo(Transform.Position with { Y = y });
}
