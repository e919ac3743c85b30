/*
 * Tests how the director keeps opponents near the player. Most tests place one opponent and the
 * player on spline pieces, call HandleEnemy directly and read back piece, distance and speed. An
 * opponent on a different piece is first moved to the start of the player's piece, and one
 * trailing by 50 or more is then pulled up to 50 behind. The last tests run the director through
 * world frames with a CountingOpponent to check when ticks come.
 */
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Tests.racers;

public sealed class EnemyAIManagerTests : IDisposable
{
    private readonly OpponentFixture _race = new();

    public void Dispose() => _race.Dispose();

    /// <summary>
    /// Turns the opponent's fraction along the piece into a distance, the unit in which the gap
    /// rules are written.
    /// </summary>
    private static double Distance(IAIEnemyController enemy, Spline spline) => spline.DistanceAt(enemy.GetSplinePrecent());

    [Fact]
    public void An_opponent_on_another_piece_is_put_at_the_start_of_the_players_piece_ahead_or_behind()
    {
        var ahead = _race.Sliding();
        ahead.ChangeSplineConputer(_race.Second);
        ahead.SetSplineDistance(100);
        // With the player just 20 in, an opponent put at the start trails by 20, below the limit
        // of 50, so it stays at 0.
        _race.PutPlayer(_race.First, 20);

        _race.Director.HandleEnemy(ahead, _race.Player);

        Assert.Same(_race.First, ahead.GetSplineConputer());
        Assert.Equal(0.0, ahead.GetSplinePrecent());

        var behind = _race.Sliding();
        behind.SetSplineDistance(390);
        _race.PutPlayer(_race.Second, 20);

        _race.Director.HandleEnemy(behind, _race.Player);

        Assert.Same(_race.Second, behind.GetSplineConputer());
        // The projector has to change piece together with the follower, or positions would be
        // worked out against the old spline.
        Assert.Same(_race.Second, behind.Depend.splineProjector.Spline);
        Assert.Equal(0.0, behind.GetSplinePrecent());
        Assert.IsType<TrackState>(behind.StateMachine!.GetCurrentState());
    }

    [Fact]
    public void Pulled_onto_the_players_piece_eighty_in_it_is_set_fifty_behind_in_the_same_tick()
    {
        var enemy = _race.Sliding();
        _race.PutPlayer(_race.Second, 80);

        _race.Director.HandleEnemy(enemy, _race.Player);

        Assert.Same(_race.Second, enemy.GetSplineConputer());
        // Both rules apply in one call: the move to the start leaves a gap of 80, which is over
        // the limit, so the opponent goes to 80 - 50 = 30.
        Assert.Equal(30.0, Distance(enemy, _race.Second), 3);
        Assert.Equal(1, _race.Test.Logs.CountLines("一个敌人重置了跟随"));
    }

    [Theory]
    [InlineData(49.9f, false)]
    [InlineData(50f, true)]
    [InlineData(120f, true)]
    public void Trailing_fifty_or_more_on_the_same_piece_pulls_it_up_to_fifty_behind_with_a_bonus(float gap, bool pulled)
    {
        var enemy = _race.Sliding();
        float initial = enemy.GetBaseSpeed();
        enemy.SetSplineDistance(100);
        _race.PutPlayer(_race.First, 100 + gap);

        _race.Director.HandleEnemy(enemy, _race.Player);

        // For a gap of 120 the player is at 220 and the opponent goes to 170. For exactly 50 it
        // goes to 150 - 50 = 100, where it already was, so the log line below is what shows that
        // the pull happened.
        Assert.Equal(pulled ? 100 + gap - 50 : 100, Distance(enemy, _race.First), 3);
        Assert.Equal(pulled ? 1 : 0, _race.Test.Logs.CountLines("一个敌人重置了跟随"));
        float speed = enemy.GetEnemySplineFollow().FollowSpeed;
        if (pulled)
        {
            // The new speed is a whole number, at most 9 above the initial one, and the bonus may
            // be zero.
            Assert.InRange(speed, initial, initial + 9);
            Assert.Equal(Math.Floor(speed), speed);
            Assert.Equal(speed, enemy.Depend.baseSpeed);
        }
        // The bonus goes into the follower and Depend.baseSpeed, while GetBaseSpeed keeps
        // returning the initial value.
        Assert.Equal(initial, enemy.GetBaseSpeed());
    }

    [Fact]
    public void An_opponent_ahead_on_the_same_piece_is_left_where_it_is()
    {
        var enemy = _race.Sliding();
        // Leading by 250 is far more than 50, but the limit applies to trailing opponents.
        enemy.SetSplineDistance(300);
        _race.PutPlayer(_race.First, 50);

        _race.Director.HandleEnemy(enemy, _race.Player);

        Assert.Equal(300.0, Distance(enemy, _race.First), 3);
    }

    [Fact]
    public void Ticks_come_in_the_first_frame_more_than_a_tenth_after_the_last_and_only_while_working()
    {
        var counter = new CountingOpponent(_race.First);
        _race.Director.RegisterEnemy(counter);
        _race.PutPlayer(_race.First, 10);

        // Registering is not enough: without SetWork no tick comes, however many frames pass.
        _race.Test.Frames(20);
        Assert.Equal(0, counter.Ticks);

        _race.Director.SetWork();
        // 0.15 s is more than a tenth, so this frame ticks. The surplus 0.05 is not carried over:
        // the next two frames bring the wait to just 0.10, which is not yet more than a tenth, and
        // the 0.02 after them makes it 0.12.
        _race.Test.World.Frame(0.15f);
        Assert.Equal(1, counter.Ticks);
        _race.Test.World.Frame(0.05f);
        _race.Test.World.Frame(0.05f);
        Assert.Equal(1, counter.Ticks);
        _race.Test.World.Frame(0.02f);
        Assert.Equal(2, counter.Ticks);

        _race.Director.SetStop();
        _race.Test.Frames(10);
        Assert.Equal(2, counter.Ticks);
    }

    [Fact]
    public void An_opponent_registered_twice_is_handled_twice_per_tick()
    {
        var counter = new CountingOpponent(_race.First);
        _race.Director.RegisterEnemy(counter);
        // Registration does not filter duplicates, so one tick handles this opponent twice.
        _race.Director.RegisterEnemy(counter);
        _race.Director.SetWork();

        _race.Test.World.Frame(0.2f);

        Assert.Equal(2, counter.Ticks);
    }

    /// <summary>An opponent that stays level with the player on its piece and counts its ticks.</summary>
    private sealed class CountingOpponent : IAIEnemyController
    {
        private readonly Spline _spline;

        public CountingOpponent(Spline spline) => _spline = spline;

        public int Ticks { get; private set; }

        public Spline? GetSplineConputer() => _spline;
        /// <summary>
        /// The very end of the piece, so it cannot trail the player there and the director has no
        /// reason to move it.
        /// </summary>
        public double GetSplinePrecent() => 1;
        /// <summary>
        /// Called for each tick in which the director handles this opponent, which makes it the
        /// place to count.
        /// </summary>
        public void HandleHorizontalMove() => Ticks++;
        /// <summary>
        /// This and the members below throw because an opponent that needs no correction should not
        /// have its position or speed touched.
        /// </summary>
        public void SetSplineDistance(float distance) => throw new NotSupportedException();
        public void SetResetByPrecent(double precent) => throw new NotSupportedException();
        public void SetBaseSpeed(float speed) => throw new NotSupportedException();
        public float GetBaseSpeed() => throw new NotSupportedException();
        public void SetHightSpeed(float timemax) => throw new NotSupportedException();
        public void SetLowSpeed(float timemax) => throw new NotSupportedException();
        public void ShortHorizatontalMove(bool isRight) => throw new NotSupportedException();
    }
}
