using Splashdown.Content.Panels.Menus;
using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;

namespace Splashdown.Content.Scenes;

/// <summary>The loading panel on its own, for checking its look (the menu itself is seen from the first scene).</summary>
public static class MenuLabScene
{
    public const string Name = "MenuLab";

    public static SceneRecipe Recipe => new(Name, roots =>
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Engine.Rendering.Camera>();
        roots.Add(camera);
        var canvas = UiObjects.CreateCanvas("LabCanvas");
        LoadingPanelTemplate.Build().Transform.SetParent(canvas.Transform, false);
        roots.Add(canvas.SceneObject);
    });
}
