using Splashdown.Content;
using Splashdown.Content.Sceneries;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;
using Splashdown.Game;
using Splashdown.TestSupport;

namespace Splashdown.Bench;

/// <summary>A race set up in a fresh headless world (<see cref="HeadlessRace"/>), without the menus around it.</summary>
internal static class BenchRace
{
    public const float Step = 1f / 60f;

    /// <param name="logger">where the race's log lines go; none by default, as they are not what is measured</param>
    /// <param name="lent">a random source of its own for the track, as a time trial has</param>
    /// <param name="startPhase">a first frame of this length puts the whole race at another moment of the physics step</param>
    public static (EngineWorld World, RaceSetup Race, SkinManager Skins) Assemble(int seed, SceneryStyle scenery, int enemies = RaceSetup.OpponentCount,
        Logger? logger = null, RandomSource? lent = null, float startPhase = 0f)
    {
        var world = new EngineWorld(logger ?? new Logger());
        if (startPhase > 0f) world.Frame(startPhase);
        ContentCatalog.RegisterAll(world);
        var set = new HeadlessRace(world, seed, scenery, enemies, lent: lent);
        // In the game the main stage makes the long-lived services before any race; here the first jump would.
        _ = AudioManager.Instance;
        return (world, set.Race, set.Skins);
    }

    /// <summary>A second for everything to settle on its start, then the start signal.</summary>
    public static void Go(EngineWorld world, RaceSetup race)
    {
        for (int i = 0; i < 60; i++) world.Frame(Step);
        race.Go();
    }

    /// <summary>One frame; a fallen player is revived, as a player accepting the revive would be, so the race goes on.</summary>
    public static void Advance(EngineWorld world, RaceSetup race, float step = Step)
    {
        world.Frame(step);
        if (race.Player.StateMachine!.GetCurrentState() is DieState)
            race.Player.SetRevice();
    }

    /// <summary>True once the player has left the slide for the pool.</summary>
    public static bool Arrived(RaceSetup race) => race.Player.StateMachine!.GetCurrentState() is EndDiveState or EnterWater;
}
