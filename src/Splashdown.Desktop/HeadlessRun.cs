using Splashdown.Desktop.Autoplay;
using Splashdown.Desktop.Testing;
using Splashdown.Engine;

namespace Splashdown.Desktop;

/// <summary>The world without a window or sound, advanced by a fixed step as fast as it goes.</summary>
internal static class HeadlessRun
{
    public const float DefaultStep = 1f / 60f;
    /// <summary>Without --frames an autoplayed run may take this many frames per race (ten minutes of game time at the default step) before it is called stuck.</summary>
    public const int AutoplayFramesPerRace = 36_000;

    public static int Run(EngineWorld world, string firstScene, DesktopOptions options)
    {
        if (options.MonkeySeconds != null)
            return MonkeyRun.Run(world, firstScene, options, Console.Out);
        var player = options.Autoplay ? AutoplaySetup.Attach(world, options, null) : null;
        world.Scenes.Load(firstScene);
        float dt = options.FixedDelta ?? DefaultStep;
        int frames = options.Frames ?? (player != null ? AutoplayFramesPerRace * Math.Max(1, options.Races ?? 1) : 600);
        for (int i = 0; i < frames && !ShutdownSignal.Requested && !(player?.Finished ?? false); i++)
            world.Frame(dt);
        return AutoplaySetup.ExitCode(world, player);
    }
}
