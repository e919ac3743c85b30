using Splashdown.Engine;

namespace Splashdown.Desktop;

/// <summary>The world without a window or sound, advanced by a fixed step as fast as it goes.</summary>
internal static class HeadlessRun
{
    public const float DefaultStep = 1f / 60f;

    public static int Run(EngineWorld world, string firstScene, DesktopOptions options)
    {
        if (options.Autoplay)
            world.InputSource = new Input.AutoplayInput(null);
        world.Scenes.Load(firstScene);
        float dt = options.FixedDelta ?? DefaultStep;
        int frames = options.Frames ?? 600;
        for (int i = 0; i < frames && !ShutdownSignal.Requested; i++)
            world.Frame(dt);
        return 0;
    }
}
