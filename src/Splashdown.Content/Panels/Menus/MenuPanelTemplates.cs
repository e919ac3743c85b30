using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Panels.Menus;

/// <summary>The menu's panel templates, the panel manager's template and the menu scene.</summary>
public static class MenuPanelTemplates
{
    public static void Register(EngineWorld world)
    {
        world.Templates.Register(ResourceNames.UIManager, BuildUIManager);
        world.Templates.Register(nameof(UIType.MainBar), MainBarTemplate.Build);
        world.Templates.Register(nameof(UIType.MainPanel), MainPanelTemplate.Build);
        world.Templates.Register(nameof(UIType.ShopPanel), ShopPanelTemplate.Build);
        world.Templates.Register(nameof(UIType.LoadingPanel), LoadingPanelTemplate.Build);
        world.Scenes.Register(GameMainScene.Recipe);
        world.Scenes.Register(MenuLabScene.Recipe);
    }

    /// <summary>The panel manager on a canvas of its own; being a service, it keeps the canvas across scene loads.</summary>
    private static SceneObject BuildUIManager()
    {
        var canvas = UiObjects.CreateCanvas(ResourceNames.UIManager);
        var manager = canvas.SceneObject.AddComponent<UIManager>();
        var root = UiObjects.Create("UIRoot", canvas.Rect);
        root.Stretch();
        manager._uiRoot = root.Transform;
        return canvas.SceneObject;
    }
}
