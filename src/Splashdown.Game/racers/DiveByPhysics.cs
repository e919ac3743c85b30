/*
 * Moves a Transform by timed tweens instead of a physics body, taking the leg times from
 * constant-acceleration fall. Each PlayDive call replaces the sequence before it.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Tweens;

namespace Splashdown.Game;

/// <summary>A dive along the world x axis down to a fixed depth and back up to a fixed water level, then bobbing.</summary>
public sealed class DiveByPhysics
{
    public float horizontalSpeed = 3f;
    public float gravity = 5f;
    public float waterLevel;
    public float diveDepth = -6f;
    private Sequence? diveSequence;

    public Sequence? DiveSequence => diveSequence;

    public void PlayDive(Transform character, Vector3 jumpStart)
    {
        // An earlier dive still running would pull the same character towards its own points.
        if (diveSequence is { IsActive: true })
            diveSequence.Kill();
        character.Position = jumpStart;
        // Fall time is the root of 2h/g: from y = 4 to -6 at gravity 5 it is 2 s, which carries x
        // 6 units. A start below diveDepth would give NaN.
        float t1 = MathF.Sqrt((jumpStart.Y - diveDepth) * 2f / gravity);
        float x1 = jumpStart.X + horizontalSpeed * t1;
        // Rising uses half the gravity, so the same height takes about 1.4 times as long.
        float t2 = MathF.Sqrt((waterLevel - diveDepth) * 2f / (gravity * 0.5f));
        diveSequence = Tweening.Sequence()
            .Append(character.MoveTo(new Vector3(x1, diveDepth, jumpStart.Z), t1).SetEase(Ease.InQuad))
            .Append(character.MoveTo(new Vector3(x1 + 1f, waterLevel, jumpStart.Z), t2).SetEase(Ease.OutQuad))
            .Append(character.MoveYTo(waterLevel + 0.2f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.BackAndForth));
    }
}
