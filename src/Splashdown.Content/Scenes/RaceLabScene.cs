using Splashdown.Content.Panels;
using Splashdown.Content.Scenes.Lab;
using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Scenes;

/// <summary>
/// The race panels one after another over a 3D backdrop, for checking them by eye: countdown, HUD, revive offer,
/// a passed and a failed result, then the settlement. <see cref="RaceLabDriver"/> has the timetable.
/// </summary>
public static class RaceLabScene
{
    public const string Name = "RaceLab";

    public static SceneRecipe Recipe => new(Name, Build);

    private static void Build(List<SceneObject> roots)
    {
        RenderCheckScene.Build(roots);
        var canvas = UiObjects.CreateCanvas("RaceLabCanvas");
        var manager = canvas.SceneObject.AddComponent<UIManager>();
        manager._uiRoot = canvas.Transform;
        manager.RegisterReference(PanelTable.Build(EngineWorld.Current));
        canvas.SceneObject.AddComponent<RaceLabDriver>().uiManager = manager;
        roots.Add(canvas.SceneObject);
        roots.Add(new SceneObject(ADManager.ObjectName, new ADManager()));
    }
}
