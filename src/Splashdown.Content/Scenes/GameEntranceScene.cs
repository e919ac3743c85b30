using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Content.Scenes;

/// <summary>
/// The first scene the program loads: the entry behaviour that starts the run. It shows nothing of its own: the menu
/// replaces it before its first frame is drawn.
/// </summary>
public static class GameEntranceScene
{
    public static readonly SceneRecipe Recipe = new(FieldCommand.Scene_GameEntrance, roots =>
    {
        roots.Add(new SceneObject(nameof(GameManager), new GameManager()));
        // The reward receiver must exist before any rewarded video can be asked for.
        roots.Add(new SceneObject(nameof(AddADManager), new AddADManager()));
    });
}
