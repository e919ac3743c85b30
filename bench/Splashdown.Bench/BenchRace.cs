using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;
using Splashdown.Game;

namespace Splashdown.Bench;

/// <summary>A race assembled by the level loading stage in a fresh headless world, without the menus around it.</summary>
internal static class BenchRace
{
    public const float Step = 1f / 60f;

    /// <param name="logger">where the race's log lines go; none by default, as they are not what is measured</param>
    /// <param name="lent">a random source of its own for the track, as a time trial has</param>
    /// <param name="startPhase">a first frame of this length puts the whole race at another moment of the physics step</param>
    public static (EngineWorld World, LoadGameState Race, SkinManager Skins) Assemble(int seed, SceneryStyle scenery, int enemies = LoadGameState.EnemyCount,
        Logger? logger = null, RandomSource? lent = null, float startPhase = 0f)
    {
        var world = new EngineWorld(logger ?? new Logger());
        if (startPhase > 0f) world.Frame(startPhase);
        ContentCatalog.RegisterAll(world);
        world.Random.Seed(seed);
        world.LendRandom(lent);
        world.Scenes.Load(scenery.LevelScene);
        var resources = ResourceManager.Instance;
        resources.Initialize();
        var skins = resources.InstantiateByName<SkinManager>(ResourceNames.SkinManager)!;
        skins.Initialize();
        var race = new LoadGameState(new GameStageManager());
        // The entry behaviour would start the menu; the skins live as long as the race and host the placement instead.
        race.AssembleRace(BackGroundTemplates.Info(scenery), skins, skins, enemies);
        // In the game the main stage makes the long-lived services before any race; here the first jump would.
        _ = AudioManager.Instance;
        return (world, race, skins);
    }

    /// <summary>A second for everything to settle on its start, then what the end of the countdown does: every racer leaves its start and the director begins.</summary>
    public static void Go(EngineWorld world, LoadGameState race)
    {
        for (int i = 0; i < 60; i++) world.Frame(Step);
        race.playerController!.TriggerStartGo();
        foreach (var enemy in race.enemyManager!.EnemyControllersList)
            enemy.TriggerStartGo();
        race.enemyAIManager!.SetWork();
    }

    /// <summary>One frame; a fallen player is revived, as a player accepting the revive would be, so the race goes on.</summary>
    public static void Advance(EngineWorld world, LoadGameState race, float step = Step)
    {
        world.Frame(step);
        if (race.playerController!.StateMachine!.GetCurrentState() is DieState)
            race.playerController.SetRevice();
    }

    /// <summary>True once the player has left the slide for the pool.</summary>
    public static bool Arrived(LoadGameState race) => race.playerController!.StateMachine!.GetCurrentState() is EndDiveState or EnterWater;
}
