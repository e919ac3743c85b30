using Splashdown.Desktop;
using Splashdown.Engine.Diagnostics;

var options = DesktopOptions.Parse(args, out string? error);
if (options == null)
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

if (!options.Headless && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
{
    Console.Error.WriteLine("No display found (DISPLAY is not set). Run from a desktop session, under xvfb-run, or with --headless.");
    return 3;
}

var world = GameSetup.CreateWorld(options, out var fileLog);
try
{
    string? firstScene = GameSetup.ChooseFirstScene(world, options, out error);
    if (firstScene == null)
    {
        Console.Error.WriteLine(error);
        return 2;
    }
    int code = options.Headless ? HeadlessRun.Run(world, firstScene, options) : new WindowedRun(options).Run(world, firstScene);
    world.Prefs.Save();
    return code;
}
catch (Exception e)
{
    world.Logger.Write(LogLevel.Error, $"The game stopped on an unexpected error: {e}");
    world.Prefs.Save();
    return 1;
}
finally
{
    fileLog?.Dispose();
}
