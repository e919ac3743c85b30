using Splashdown.Content.Racers;
using Splashdown.Content.Skins;
using Splashdown.Content.Track;
using Splashdown.Engine;
using Splashdown.Engine.Scenes;
using Splashdown.Game;

namespace Splashdown.Content.Sceneries;

/// <summary>
/// The beach level played on its own: every manager the race needs stands in the scene and the stand-alone
/// assembler wires the track, the player and the cameras; the space bar starts the player.
/// </summary>
public static class StandaloneLevelScene
{
    public const string Name = "StandaloneLevel";

    public static SceneRecipe Recipe => new(Name, Build);

    private static void Build(List<SceneObject> roots)
    {
        LevelScenes.Build(roots, SceneryStyle.Tropical);
        var templates = EngineWorld.Current.Templates;
        T Add<T>(string template) where T : Component
        {
            var obj = templates.Get(template)!.Build();
            roots.Add(obj);
            return obj.GetComponent<T>()!;
        }

        var assembler = new AssemblerManager
        {
            DesktopMovementCalculator = Add<DesktopInput>(RacerTemplates.DesktopInputName),
            pathManager = Add<PathManager>(RaceTemplates.PathManagerName),
            cameraManager = Add<CameraManager>(RaceTemplates.CameraManagerName),
            playerController = Add<PlayerController>(RacerTemplates.PlayerControllerName),
            enemyManager = Add<EnemyManager>(RaceTemplates.EnemyManagerName),
            enemyAIManager = Add<EnemyAIManager>(RaceTemplates.EnemyAIManagerName),
            scenePropsManager = Add<ScenePropsManager>(RaceTemplates.ScenePropsManagerName),
            skinManager = Add<SkinManager>(EconomyTemplates.SkinManagerName),
        };
        roots.Add(new SceneObject(nameof(AssemblerManager), assembler));
    }
}
