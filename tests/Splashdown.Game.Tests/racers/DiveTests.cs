/*
 * Tests the pool dive, first as a motion and then as part of the state machine. The first two
 * tests call PlayDive on a bare object and compare its position with the expected fall and rise
 * after T1 and T2. The last one drops the player's body through two trigger boxes, and checks that
 * EndDiveState hands over to EnterWater and that each event is raised once.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Tests.racers;

public sealed class DiveTests : IDisposable
{
    private readonly RacerFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Time to fall 10 units from rest at 3 units per second squared: sqrt(2 * 10 / 3), about 2.58
    /// s.
    /// </summary>
    private static readonly float T1 = MathF.Sqrt(20f / 3f);
    /// <summary>
    /// Time for the rise over the same 10 units at half that rate: sqrt(2 * 10 / 1.5), about 3.65
    /// s.
    /// </summary>
    private static readonly float T2 = MathF.Sqrt(40f / 3f);

    [Fact]
    public void The_dive_reaches_ten_below_after_its_fall_time_and_surfaces_three_further_on_after_its_rise_time()
    {
        var diver = SceneObject.Spawn("Diver").Transform;
        var start = new Vector3(5, 2, 0);
        int completed = 0;
        _f.Frames(1, 0.01f);
        _f.Machine.GetState<EnterWater>()!.PlayDive(diver, start, () => completed++);

        // A hundred equal steps that add up to T1, so the next line sees the lowest point.
        _f.Frames(100, T1 / 100f);
        // During the fall the diver also moves 6 units per second along negative z, about 15.5
        // units in T1.
        Assert.Equal(start + new Vector3(0, -10, -6f * T1), diver.Position, new Vector3Comparer(0.05f));
        Assert.Equal(0, completed);

        // A tween starts at the tween step after it is made, so the whole dive ends one frame later.
        _f.Frames(101, T2 / 100f);
        Assert.Equal(1, completed);
        var surfaced = diver.Position - start;
        Assert.Equal(0f, surfaced.Y, 2);
        float ahead = -6f * T1 - 3f;
        // The surfacing point varies by -3 to 2 around the expected spot on both axes; the extra
        // 0.01 absorbs rounding. In z the centre is about -15.5 - 3 = -18.5.
        Assert.InRange(surfaced.Z - ahead, -3.01f, 2.01f);
        Assert.InRange(surfaced.X, -3.01f, 2.01f);
        // The sideways offset must be a whole number, to two decimals.
        Assert.Equal(MathF.Round(surfaced.X), surfaced.X, 2);
    }

    [Fact]
    public void A_new_dive_replaces_the_one_still_running()
    {
        var diver = SceneObject.Spawn("Diver").Transform;
        var dive = _f.Machine.GetState<EnterWater>()!;
        _f.Frames(1, 0.01f);
        dive.PlayDive(diver, Vector3.Zero, null);
        var first = dive.DiveSequence!;
        // One second in total, less than the fall time of about 2.58 s, so the first dive is still
        // running when the second begins.
        _f.Frames(10, 0.1f);
        dive.PlayDive(diver, new Vector3(0, 20, 0), null);

        Assert.False(first.IsActive);
        // Checked before another frame runs: PlayDive puts the diver at the new start itself,
        // without waiting for the tween.
        Assert.Equal(new Vector3(0, 20, 0), diver.Position);
        _f.Frames(1, 0.1f);
        Assert.True(diver.Position.Y < 20f && diver.Position.Y > 19f);
    }

    [Fact]
    public void Touching_the_pool_during_the_jump_starts_the_dive_once_and_other_triggers_are_ignored()
    {
        int entered = 0, jumped = 0;
        _f.Player.OnEnterWater += (_, _) => entered++;
        _f.Player.OnJumpWater += (_, _) => jumped++;
        // The body starts at y = -3, above both triggers, and meets this one on the way down
        // before the water at -12.5.
        _f.AddBox(FieldCommand.LAYER_JumpWater, new Vector3(0, -5.5f, -60), new Vector3(10, 1, 10), new Marker(), trigger: true);
        _f.AddBox(FieldCommand.LAYER_Water, new Vector3(0, -12.5f, -60), new Vector3(10, 1, 10), new Marker(), trigger: true);
        _f.Start();
        // Following is off so that the spline does not pull the body away from the drop above the
        // pool.
        _f.Dp.splineFollower.Follow = false;
        _f.Body.SetPositionAndRotation(new Vector3(0, -3, -60), Quaternion.Identity);
        _f.Machine.ChangeState<EndDiveState>(new DiveStateInfo { dirction = new Vector3(0, 0, -1), speed = 30f });
        // Runs until the state changes, but for no more than 300 * 0.02 = 6 s, so a dive that
        // misses the water fails below instead of looping forever.
        for (int i = 0; i < 300 && _f.CurrentStateName == nameof(EndDiveState); i++)
            _f.Frames(1, 0.02f);

        Assert.Equal(nameof(EnterWater), _f.CurrentStateName);
        Assert.Equal(1, _f.Logs.CountLines("进入水池拉"));
        Assert.Equal(1, _f.Logs.CountLines("播放跳水动画"));
        Assert.Equal((1, 1), (entered, jumped));
        // The dive is moved by a tween, so the body must be kinematic or physics would move it as
        // well.
        Assert.True(_f.Dp.rigidbody.IsKinematic);

        // Coming back into the same states raises no second event.
        _f.Machine.ChangeState<EndDiveState>(new DiveStateInfo { dirction = Vector3.UnitX });
        _f.Machine.ChangeState<EnterWater>(null);
        Assert.Equal((1, 1), (entered, jumped));
        // Register calls are filtered out and the rest compared in order. Over both passes two
        // jumps reach the cameras, although each event was raised once.
        Assert.Equal(new[] { "track:Slide", "jump", "jump" }, _f.Cameras.Calls.Where(c => c != "register"));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Closeness within a tolerance is not transitive, so no useful hash can match it. One
        /// constant keeps the rule that equal values have equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
