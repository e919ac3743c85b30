using Splashdown.Content.Sceneries;

namespace Splashdown.Game.Tests.Track;

/// <summary>Races from the real templates driven only through whole frames at the desktop's 60 frames per second.</summary>
public sealed class RaceInFramesTests
{
    private const float Step = 1f / 60f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_opponent_steers_in_the_frame_its_drift_begins_whoever_was_made_first(bool directorLast)
    {
        using var race = new RaceFixture(3, SceneryStyle.All[(int)SceneryKind.Tropical]);
        if (directorLast)
        {
            // Switching it off and on registers the director after every opponent.
            race.Director.Enabled = false;
            race.Director.Enabled = true;
        }
        race.Test.Frames(60, Step);
        race.Go();

        int drifts = 0;
        var moving = new Dictionary<EnemyController, bool>();
        var targets = new Dictionary<EnemyController, float>();
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            foreach (var enemy in race.Enemies.EnemyControllersList)
            {
                moving[enemy] = enemy.IsXMove;
                targets[enemy] = enemy.StateMachine!.GetState<TrackState>()!.TargetX;
            }
            race.Test.World.Frame(Step);
            foreach (var enemy in race.Enemies.EnemyControllersList)
            {
                if (moving[enemy] || !enemy.IsXMove || enemy.StateMachine!.GetCurrentState() is not TrackState) continue;
                drifts++;
                Assert.NotEqual(targets[enemy], enemy.StateMachine.GetState<TrackState>()!.TargetX);
            }
        }
        Assert.True(drifts >= 5, $"only {drifts} drifts began");
    }
}
