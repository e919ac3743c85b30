/*
 * Drives SimpleRedDot through the event centre: adding the component hides its badge at once, a
 * repeated GetNewSkin event leaves it lit, and a single OpenSkinPanel event clears it however many
 * skins were announced before.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Tests.framework.RedDots;

public sealed class SimpleRedDotTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_badge_starts_hidden_lights_on_new_skins_and_one_opening_of_the_skin_panel_clears_it()
    {
        var badge = SceneObject.Spawn("Badge");
        badge.AddComponent<SimpleRedDot>();
        Assert.False(badge.ActiveSelf);

        EventCenter.Trigger(GameEvents.GetNewSkin);
        EventCenter.Trigger(GameEvents.GetNewSkin);
        Assert.True(badge.ActiveSelf);

        EventCenter.Trigger(GameEvents.OpenSkinPanel);
        Assert.False(badge.ActiveSelf);
    }
}
