using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Content.Scenes;

/// <summary>The first scene the program loads: it holds only the entry behaviour, which starts the run.</summary>
public static class GameEntranceScene
{
    public static readonly SceneRecipe Recipe = new(FieldCommand.Scene_GameEntrance, roots =>
        roots.Add(new SceneObject(nameof(GameManager), new GameManager())));
}
