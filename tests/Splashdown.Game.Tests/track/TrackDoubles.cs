/*
 * Gives tests two hand-placed doubles, one for the player and one for the opponents, both built on
 * real SplineFollower components. The constructor and Add switch Follow off, and a test sets the
 * place itself. Jump raises the one event that keeps its handlers. The interface methods outside
 * this role throw NotSupportedException, so code that starts to lean on them fails at the call.
 */
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Tests.track;

/// <summary>The player as the race progress sees it: a follower that tests place by hand, and the jump event.</summary>
internal sealed class FollowerPlayer : IPlayerController
{
    public FollowerPlayer()
    {
        Follower = SceneObject.Spawn("PlayerFollower").AddComponent<SplineFollower>();
        Follower.Follow = false;
    }

    public SplineFollower Follower { get; }

    public event EventHandler? OnJumpWater;
    /// <summary>
    /// The empty accessors satisfy the interface and drop the handler, so a subscriber to
    /// OnEnterWater or OnDie is accepted but never called.
    /// </summary>
    public event EventHandler? OnEnterWater { add { } remove { } }
    public event EventHandler? OnDie { add { } remove { } }

    public void Jump() => OnJumpWater?.Invoke(this, EventArgs.Empty);

    /// <summary>
    /// An event without handlers is null, hence the 0. Tests can read this to see whether a
    /// listener was attached or let go again.
    /// </summary>
    public int JumpListeners => OnJumpWater?.GetInvocationList().Length ?? 0;

    public SplineFollower GetPlaySplineFollower() => Follower;
    public void RegisterReference(IInput instance1, Spline instance2, ICameraManager instance3, ISkinManager instance4) => throw new NotSupportedException();
    public void Initialize() => throw new NotSupportedException();
    public Camera GetFlyCamera() => throw new NotSupportedException();
    public Camera GetJumpCamera() => throw new NotSupportedException();
    public void SetStartDisntace(float distance) => throw new NotSupportedException();
    public float GetDistance() => throw new NotSupportedException();
    public void TriggerStartGo() => throw new NotSupportedException();
    public void SetRevice() => throw new NotSupportedException();
}

/// <summary>Opponents as the race progress sees them: followers placed by hand.</summary>
internal sealed class FollowerField : IEnemyManager
{
    public List<SplineFollower> Followers { get; } = new();

    public SplineFollower Add(Spline spline, double percent)
    {
        // The name takes the count before the follower is added, so the first one is "Opponent 0".
        var follower = SceneObject.Spawn($"Opponent {Followers.Count}").AddComponent<SplineFollower>();
        follower.Follow = false;
        follower.Spline = spline;
        follower.SetPercent(percent);
        Followers.Add(follower);
        return follower;
    }

    /// <summary>
    /// Hands out a new list, so a caller may sort or trim it without disturbing Followers.
    /// </summary>
    public List<SplineFollower> GetAllEnemyFollow() => new(Followers);

    public void FillAllEnemyFollow(List<SplineFollower> followers)
    {
        // Emptied first, so a list reused for several calls holds each follower once.
        followers.Clear();
        followers.AddRange(Followers);
    }
    public void RegisterReference(Spline instance1, ISkinManager instance2) => throw new NotSupportedException();
    public void Initialize() => throw new NotSupportedException();
    public void CreataMultipleEnemy(int num) => throw new NotSupportedException();
    public EnemyController CreateEnemy() => throw new NotSupportedException();
    public void ReturnEnemy(EnemyController enemyController) => throw new NotSupportedException();
}
