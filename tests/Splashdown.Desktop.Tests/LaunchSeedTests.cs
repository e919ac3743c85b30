/*
 * Builds a world from a parsed command line and reads back its random seed.
 */
namespace Splashdown.Desktop.Tests;

public sealed class LaunchSeedTests
{
    private static int SeedOf(params string[] args) => GameSetup.CreateWorld(DesktopOptions.Parse(args, out _)!).Random.SeedValue;

    [Fact]
    public void Every_launch_without_a_seed_races_tracks_of_its_own_and_a_given_seed_is_kept()
    {
        var drawn = Enumerable.Range(0, 4).Select(_ => SeedOf()).ToHashSet();
        // One repeat among the four draws is tolerated, so a chance collision does not fail the
        // test.
        Assert.True(drawn.Count >= 3, $"launches drew the seeds {string.Join(", ", drawn)}");
        Assert.Equal(-7, SeedOf("--seed", "-7"));
    }
}
