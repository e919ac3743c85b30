using Splashdown.Content.Panels.Menus;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Scenes;

/// <summary>The first scene the program loads: the entry behaviour that starts the run, behind the loading screen shown until the menu loads.</summary>
public static class GameEntranceScene
{
    public static readonly SceneRecipe Recipe = new(FieldCommand.Scene_GameEntrance, roots =>
    {
        roots.Add(new SceneObject(nameof(GameManager), new GameManager()));
        // The reward receiver must exist before any rewarded video can be asked for.
        roots.Add(new SceneObject(nameof(AddADManager), new AddADManager()));
        // the same loading screen the menu then raises, so start-up shows one picture from its first frame on
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>();
        roots.Add(camera);
        var canvas = UiObjects.CreateCanvas("EntranceLoading");
        LoadingPanelTemplate.Build().Transform.SetParent(canvas.Transform, false);
        roots.Add(canvas.SceneObject);
    });
}
