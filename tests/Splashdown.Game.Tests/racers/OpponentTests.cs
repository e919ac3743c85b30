/*
 * Checks opponents from the pool: handing out, lining up, starting, drifting sideways and
 * replacing a dead pool. OpponentFixture builds the pieces, manager and player follower; the tests
 * call the manager or an opponent directly and step the world where timing matters. The pool is
 * reached through a static instance and outlives the world, so Dispose has to clear it before
 * another test makes opponents.
 */
using Modules.DesignPatterns.ObjectPools;

namespace Splashdown.Game.Tests.racers;

public sealed class OpponentTests : IDisposable
{
    private readonly OpponentFixture _race = new();

    public void Dispose() => _race.Dispose();

    [Fact]
    public void The_first_opponent_fills_the_pool_with_ten_and_five_are_handed_out_dressed()
    {
        _race.Manager.CreataMultipleEnemy(5);

        var idle = ObjectPoolManager.Instance.GetAllObjects<EnemyController>(EnemyFactory.enemy_PoolKey);
        // Ten are made and five handed out, which leaves five idle.
        Assert.Equal(5, idle.Count);
        Assert.All(idle, e => Assert.False(e.SceneObject.ActiveSelf));
        Assert.All(_race.Manager.EnemyControllersList, e =>
        {
            Assert.True(e.SceneObject.ActiveSelf);
            Assert.Same(e, e.Info!.owmer);
            Assert.NotNull(e.Info.humanPrefab);
            Assert.NotNull(e.Info.matPrefab);
            Assert.NotNull(e.Info.flyPrefab);
            Assert.Same(_race.First, e.GetSplineConputer());
            Assert.IsType<WaitStartState>(e.StateMachine!.GetCurrentState());
        });
    }

    [Fact]
    public void Opponents_line_up_at_eighteen_to_thirty_one_per_frame_after_a_tenth_of_a_second()
    {
        _race.Manager.CreataMultipleEnemy(5);
        _race.Manager.StartRoutine(_race.Manager.SetRandomEnemyPositionByBaseValue(15));
        var placed = new List<double>();
        for (int frame = 0; frame < 12; frame++)
        {
            _race.Test.World.Frame(0.05f);
            // The count starts afresh each frame; a distance above zero marks an opponent as
            // placed.
            placed.Clear();
            foreach (var e in _race.Manager.EnemyControllersList)
                if (e.GetEnemySplineFollow().Distance > 0) placed.Add(Math.Round(e.GetEnemySplineFollow().Distance, 3));
            // Frame 0 ends at 0.05 s with none placed, frame 1 at 0.1 s with one, frame 5 with all
            // five; the clamp holds 5 from then on.
            int expected = Math.Clamp(frame, 0, 5); // the first frame at 0.1 s places the first one
            Assert.Equal(expected, placed.Count);
        }
        Assert.Equal(new double[] { 18, 21, 24, 27, 30 }, placed);
    }

    [Fact]
    public void A_returned_opponent_stays_listed_and_measured()
    {
        _race.Manager.CreataMultipleEnemy(2);
        var returned = _race.Manager.EnemyControllersList[0];
        _race.Manager.ReturnEnemy(returned);

        Assert.False(returned.SceneObject.ActiveSelf);
        var followers = _race.Manager.GetAllEnemyFollow();
        Assert.Equal(2, followers.Count);
        // Returning an opponent deactivates it but keeps its place in the list, so index 0 is
        // still the same one.
        Assert.Same(returned.GetEnemySplineFollow(), followers[0]);
        // Every call hands out a list of its own: what one caller keeps is not changed by the next call.
        followers.Clear();
        Assert.NotSame(followers, _race.Manager.GetAllEnemyFollow());
        Assert.Equal(2, _race.Manager.GetAllEnemyFollow().Count);
    }

    [Fact]
    public void Starting_an_opponent_already_sliding_changes_nothing_and_its_base_speed_stays_the_initial_one()
    {
        var enemy = _race.Sliding();
        var sliding = enemy.StateMachine!.GetCurrentState();
        float initial = enemy.GetBaseSpeed();

        enemy.TriggerStartGo();
        // The new speed reaches the follower only; GetBaseSpeed goes on giving the value read
        // before.
        enemy.SetBaseSpeed(30);

        Assert.Same(sliding, enemy.StateMachine.GetCurrentState());
        Assert.IsType<TrackState>(sliding);
        Assert.Equal(initial, enemy.GetBaseSpeed());
        Assert.Equal(30f, enemy.GetEnemySplineFollow().FollowSpeed);
    }

    [Fact]
    public void Drifts_start_after_five_seconds_and_never_overlap()
    {
        var enemy = _race.Manager.CreateEnemy();
        int started = 0;
        for (int tick = 0; tick < 200; tick++)
        {
            // Read before the call, so that a drift is counted once, on the tick that starts it.
            bool wasMoving = enemy.IsXMove;
            enemy.HandleHorizontalMove();
            if (!wasMoving && enemy.IsXMove) started++;
            if (_race.Test.World.Clock.Time <= 5.0)
                Assert.False(enemy.IsXMove);
            _race.Test.World.Frame(0.1f);
        }
        // 20 s: the first drift after 5 s, then one each 2.5 to 7 s (pause plus drift).
        Assert.InRange(started, 3, 7);
        // A drift begun during another would log a line without raising the count, so equal
        // numbers show there was no overlap.
        Assert.Equal(started, _race.Test.Logs.CountLines("进入移动"));
    }

    [Fact]
    public void A_drift_holds_a_press_whose_drag_grows_to_a_target_within_the_slide()
    {
        var enemy = _race.Manager.CreateEnemy();
        _race.Test.Frames(51);
        var targets = new List<float>();
        for (int drift = 0; drift < 6; drift++)
        {
            // Starting 3 to the right makes the limits lopsided: 3 - 7 = -4 and 3 + 1 = 4 are the
            // edges behind the range checked at the end.
            enemy.GetEnemySplineFollow().MotionOffset = new System.Numerics.Vector2(3, 0);
            while (!enemy.IsXMove) { _race.Test.World.Frame(0.1f); enemy.HandleHorizontalMove(); }
            var input = enemy.EnemyInput;
            bool firstPass = true;
            float last = 0;
            // HandleHorizontalMove is not called in this loop; stepping the world alone carries
            // the drift on to its end.
            while (enemy.IsXMove)
            {
                Assert.Equal(firstPass, input.ClickDown());
                Assert.True(input.OnClick());
                Assert.True(MathF.Abs(input.GetXMovement()) >= MathF.Abs(last) - 1e-5f);
                last = input.GetXMovement();
                firstPass = false;
                _race.Test.World.Frame(0.1f);
            }
            Assert.False(input.ClickDown());
            Assert.False(input.OnClick());
            // The displacement outlasts the press, so what is read here is the target the drift
            // reached.
            targets.Add(input.GetXMovement());
        }
        Assert.All(targets, t => Assert.InRange(t, -7f, 1f));
    }

    [Fact]
    public void A_pool_left_over_from_an_unloaded_level_is_replaced_instead_of_handing_out_dead_opponents()
    {
        _race.Manager.CreateEnemy();
        // Destroys the idle opponents while the pool still lists them, as unloading their level
        // would; the frame that follows lets the destruction take effect.
        foreach (var idle in ObjectPoolManager.Instance.GetAllObjects<EnemyController>(EnemyFactory.enemy_PoolKey))
            Splashdown.Engine.SceneObject.Destroy(idle.SceneObject);
        _race.Test.Frames(1);

        var fresh = _race.Manager.CreateEnemy();

        Assert.True(Splashdown.Engine.Liveness.IsAlive(fresh));
        Assert.True(fresh.SceneObject.ActiveSelf);
    }
}
