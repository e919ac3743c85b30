using Splashdown.Desktop;
using Splashdown.Engine.Diagnostics;

var options = DesktopOptions.ParseOrExplain(args, Console.Error);
if (options == null)
    return DesktopOptions.BadArgumentsExitCode;

if (!options.Headless && DisplayCheck.Problem() is string displayProblem)
{
    Console.Error.WriteLine(displayProblem + " Run from a desktop session, under xvfb-run, or with --headless.");
    return 3;
}

ShutdownSignal.Listen();
var world = GameSetup.CreateWorld(options, out var fileLog);
try
{
    string? firstScene = GameSetup.ChooseFirstScene(world, options, out string? error);
    if (firstScene == null)
    {
        Console.Error.WriteLine(error);
        return DesktopOptions.BadArgumentsExitCode;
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
