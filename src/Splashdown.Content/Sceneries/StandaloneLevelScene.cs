using System.Numerics;
using Splashdown.Content.Racers;
using Splashdown.Content.Skins;
using Splashdown.Content.Track;
using Splashdown.Content.UiKit;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game;

namespace Splashdown.Content.Sceneries;

/// <summary>
/// A level played on its own: every manager the race needs stands in the scene and the stand-alone assembler wires
/// the track, the player and the cameras; the space bar starts the player, and a line at the bottom says so. The beach is "StandaloneLevel"; the
/// other sceneries have one each as well.
/// </summary>
public static class StandaloneLevelScene
{
    public const string Name = "StandaloneLevel";

    public static void Register(EngineWorld world)
    {
        world.Scenes.Register(Name, roots => Build(roots, SceneryStyle.Tropical));
        world.Scenes.Register(Name + "_" + SceneryKind.Canyon, roots => Build(roots, SceneryStyle.Canyon));
        world.Scenes.Register(Name + "_" + SceneryKind.Snow, roots => Build(roots, SceneryStyle.Snow));
    }

    private static void Build(List<SceneObject> roots, SceneryStyle style)
    {
        LevelScenes.Build(roots, style);
        var templates = EngineWorld.Current.Templates;
        T Add<T>(string template) where T : Component
        {
            var obj = templates.Get(template)!.Build();
            roots.Add(obj);
            return obj.GetComponent<T>()!;
        }

        // Without a race set-up nobody hands the track its scenery's material, so the scene's pieces wear it already.
        var pathManager = Add<PathManager>(ResourceNames.PathManager);
        pathManager.pathPrefabs = PathPieceTemplates.Dressed(BackGroundTemplates.Info(style).pathMaterial);
        var assembler = new AssemblerManager
        {
            DesktopMovementCalculator = Add<DesktopInput>(ResourceNames.DesktopInput),
            pathManager = pathManager,
            cameraManager = Add<CameraManager>(ResourceNames.CameraManager),
            playerController = Add<PlayerController>(ResourceNames.PlayerController),
            enemyManager = Add<EnemyManager>(ResourceNames.EnemyManager),
            enemyAIManager = Add<EnemyAIManager>(ResourceNames.EnemyAIManager),
            scenePropsManager = Add<ScenePropsManager>(ResourceNames.ScenePropsManager),
            skinManager = Add<SkinManager>(ResourceNames.SkinManager),
        };
        roots.Add(new SceneObject(nameof(AssemblerManager), assembler));
        roots.Add(KeysHint());
    }

    public const string KeysHintText = "空格 出发 · 拖动鼠标或按 ←/→、A/D 转向";

    /// <summary>The controls, along the bottom edge: this level has no menu to explain them.</summary>
    private static SceneObject KeysHint()
    {
        var canvas = UiObjects.CreateCanvas("KeysHint");
        var hint = UiBuilder.Label(canvas.Rect, "Keys", KeysHintText, UiSizes.Small, Color.White);
        hint.OutlineColor = Color.Black.WithAlpha(0.6f);
        hint.Rect.Place(new Vector2(0.5f, 0f), new Vector2(1000f, 120f), new Vector2(0f, UiSizes.Margin), new Vector2(0.5f, 0f));
        return canvas.SceneObject;
    }
}
