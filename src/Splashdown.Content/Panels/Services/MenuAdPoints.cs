using Splashdown.Engine;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Services;

/// <summary>The menu's own ad points.</summary>
public static class MenuAdPoints
{
    /// <summary>For the menu backdrop scene: the timed point, counting while the player stays on the menu.</summary>
    public static SceneObject Build() => new("MenuAdPoints", new Add30AD());

    /// <summary>
    /// For the main bar, which lives for the run and shows on every arrival at the menu: "HomePage" on each return.
    /// The first arrival is let off, since the game's start has just announced the home page.
    /// </summary>
    public static JumpSceneOpenAD AddScreenPoints(SceneObject mainBar) => mainBar.AddComponent(new JumpSceneOpenAD { isOpen = true, homePage = true });
}
