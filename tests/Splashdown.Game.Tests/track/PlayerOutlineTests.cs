/*
 * Builds a full race and tells the player's outline from the rivals' by the colour of the
 * materials on their renderers. Outlines does the counting for one racer, and the test compares
 * the player's counts with those of each enemy.
 */
using Splashdown.Content.Models;
using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Tests.track;

public sealed class PlayerOutlineTests
{
    [Fact]
    public void In_an_assembled_race_only_the_player_wears_the_bright_outline()
    {
        using var race = new RaceFixture(3, SceneryStyle.All[0]);
        race.Test.Frames(2, 1f / 60f);

        var (playerBright, playerDark) = Outlines(race.Player.SceneObject);
        Assert.True(playerBright > 0, "the player's rider has no bright outline");
        Assert.Equal(0, playerDark);
        // Without an enemy the loop below would pass without checking anything.
        Assert.NotEmpty(race.Enemies.EnemyControllersList);
        foreach (var enemy in race.Enemies.EnemyControllersList)
        {
            var (bright, dark) = Outlines(enemy.SceneObject);
            Assert.Equal(0, bright);
            Assert.True(dark > 0, "a rival lost its dark outline");
        }
    }

    private static (int Bright, int Dark) Outlines(SceneObject racer)
    {
        var renderers = new List<MeshRenderer>();
        // Inactive children count too, so a hidden part with the wrong outline is still found.
        racer.GetComponentsInChildren(renderers, includeInactive: true);
        int bright = 0, dark = 0;
        foreach (var renderer in renderers)
        {
            // Ink alone does not make an outline, since another part could share the colour; the
            // material's name must match as well.
            if (renderer.Material.BaseColor == ModelOutline.Bright) bright++;
            else if (renderer.Material.BaseColor == ModelOutline.Ink && renderer.Material.Name == "Outline") dark++;
        }
        return (bright, dark);
    }
}
