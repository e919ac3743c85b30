using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.InputSystem;
using Splashdown.Game;

namespace Splashdown.Desktop.Autoplay;

/// <summary>Puts the autoplayer between the device and the world, and reports how the autoplayed run ended.</summary>
internal static class AutoplaySetup
{
    public const int DefaultRaces = 3;

    /// <summary>
    /// The whole game is played by the autoplayer; a scene chosen with --scene (a lab, the stand-alone level) gets
    /// the simple start-and-sway input instead and runs until its frames are up. Null in that case.
    /// </summary>
    public static AutoPlayer? Attach(EngineWorld world, DesktopOptions options, IInputSource? device)
    {
        if (options.SceneName != null)
        {
            world.InputSource = new Input.AutoplayInput(device);
            return null;
        }
        int races = options.Races ?? DefaultRaces;
        // The scenery is the player's progress: a run on its own data folder starts from the one asked for.
        if (options.Scenery is int scenery)
            world.Prefs.SetInt(FieldCommand.Prefabs_CurrentBackgroundIndex, scenery);
        var mode = options.Trials ? RaceMode.TimeTrial : options.Duels ? RaceMode.Duel : RaceMode.Race;
        var player = new AutoPlayer(world, races, device, options.Width, options.Height, options.Seed ?? 1, mode, Console.Out);
        world.InputSource = player;
        string kind = mode switch { RaceMode.TimeTrial => "time trial", RaceMode.Duel => "duel", _ => "race" };
        world.Logger.Write(LogLevel.Info, $"Autoplay: {races} {kind}(s)");
        return player;
    }

    /// <summary>0 without autoplay or when every race was played; otherwise says how far it got.</summary>
    public static int ExitCode(EngineWorld world, AutoPlayer? player)
    {
        if (player == null)
            return ExitCodes.Success;
        if (player.Finished)
        {
            world.Logger.Write(LogLevel.Info, $"Autoplay finished: {player.RacesStarted} race(s) played");
            return ExitCodes.Success;
        }
        world.Logger.Write(LogLevel.Warning, $"Autoplay stopped before the end: {player.RacesStarted} race(s) started");
        return ExitCodes.AutoplayUnfinished;
    }
}
