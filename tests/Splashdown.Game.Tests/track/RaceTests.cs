/*
 * Runs seeded races on three sceneries from the start grid to the pool and then for 20 seconds
 * more. Event handlers record the player's rank at the jump and any later rank change, while the
 * test itself steps frames and revives the player. The checks after the loop compare those records
 * with the settled race and look at where each opponent ended.
 */
using Splashdown.Content.Sceneries;

namespace Splashdown.Game.Tests.track;

/// <summary>A whole race headless: assembled like the level loading stage does it, started, and run to the pool.</summary>
public sealed class RaceTests
{
    private const float Step = 1f / 60f;

    public static TheoryData<int, SceneryKind> Races => new() { { 1, SceneryKind.Tropical }, { 4, SceneryKind.Canyon }, { 8, SceneryKind.Snow } };

    [Theory]
    [MemberData(nameof(Races))]
    public void A_scripted_player_races_to_the_pool_and_the_field_ends_sensibly(int seed, SceneryKind scenery)
    {
        using var race = new RaceFixture(seed, SceneryStyle.All[(int)scenery]);
        int rankAtJump = 0, rankEventsAfterJump = 0, revives = 0;
        bool jumped = false, inPool = false;
        // The rank is read inside the jump event, so it can be compared with the rank long after
        // the finish.
        race.Player.OnJumpWater += (_, _) => { jumped = true; rankAtJump = race.Path.GetPlayerRank(); };
        race.Path.OnPlayRankChange += (_, _) => { if (jumped) rankEventsAfterJump++; };
        race.Player.OnEnterWater += (_, _) => { inPool = true; race.Director.SetStop(); };

        race.Test.Frames(60, Step);
        Assert.Equal(10.0, race.PlayerFollower.Distance, 3);
        var starts = new List<double>();
        foreach (var enemy in race.Enemies.EnemyControllersList)
            starts.Add(Math.Round(enemy.GetEnemySplineFollow().Distance, 3));
        Assert.Equal(new double[] { 18, 21, 24, 27, 30 }, starts);

        race.Go();
        for (int frame = 0; frame < 180 * 60 && !inPool; frame++)
        {
            // The counter rises only on frames that find the player dead, so a second death gets
            // no revive and the race then fails the pool check below.
            race.Test.World.Frame(Step);
            // The one revive a race allows, as the lose panel would give it.
            if (race.Player.StateMachine!.GetCurrentState() is DieState && revives++ == 0)
                race.Player.SetRevice();
        }
        Assert.True(inPool, "the player never reached the pool");
        // Six racers, the player and five opponents, bound the rank.
        Assert.InRange(rankAtJump, 1, 6);
        Assert.Equal(1, race.Test.Logs.CountLines("计算暂停"));

        race.Test.Frames(20 * 60, Step);
        Assert.Equal(rankAtJump, race.Path.GetPlayerRank());
        Assert.Equal(0, rankEventsAfterJump);

        int swimming = 0;
        foreach (var enemy in race.Enemies.EnemyControllersList)
        {
            var state = enemy.StateMachine!.GetCurrentState();
            var position = enemy.Transform.Position;
            Assert.True(position.Y > -15f, $"an opponent fell through the world to {position}");
            if (state is EnterWater) swimming++;
            else if (state is DieState) Assert.InRange(position.Y, -0.5f, 30f);
            else Assert.True(state is TrackState or FlyState or EndDiveState, $"an opponent ended in {state}");
        }
        Assert.True(swimming >= 3, $"only {swimming} of 5 opponents reached the pool");
    }
}
