using Splashdown.Engine;

namespace Splashdown.Desktop.Testing;

/// <summary>
/// Plays the game headless under <see cref="MonkeyInput"/> for a stretch of game time and reports what it saw.
/// The run fails on an exception, an error line, a negative balance or a screen with no way on for too long.
/// </summary>
internal static class MonkeyRun
{
    public const float FrameSeconds = 1f / 60f;

    public static MonkeyReport Play(EngineWorld world, string firstScene, float gameSeconds, int seed, int width, int height)
    {
        var input = new MonkeyInput(world, seed, width, height);
        var watch = new MonkeyWatch(world);
        world.Logger.AddSink(watch);
        world.InputSource = input;
        string? exception = null;
        long frames = 0;
        try
        {
            world.Scenes.Load(firstScene);
            while (world.Clock.UnscaledTime < gameSeconds && !ShutdownSignal.Requested)
            {
                world.Frame(FrameSeconds);
                watch.Check();
                frames++;
            }
        }
        catch (Exception e)
        {
            exception = e.ToString();
        }
        return new MonkeyReport(input, watch, world.Clock.UnscaledTime, frames, exception);
    }

    /// <summary>The command-line form: plays, prints the figures and returns the exit code.</summary>
    public static int Run(EngineWorld world, string firstScene, DesktopOptions options, TextWriter output)
    {
        var report = Play(world, firstScene, options.MonkeySeconds ?? 0f, options.Seed ?? 1, options.Width, options.Height);
        report.Print(output);
        return report.Passed ? ExitCodes.Success : ExitCodes.Failure;
    }
}
