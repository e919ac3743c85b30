/*
 * Starts the game from its command line, runs it headless or in a window, and returns the exit
 * code. Arguments, display, first scene, output and data folder are checked in turn, and a refusal
 * returns before the next step. The world is attached to the data folder only once the folder's
 * lock is held.
 */
using Splashdown.Desktop;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Storage;
using Splashdown.Game;

var options = DesktopOptions.ParseOrExplain(args, Console.Error);
if (options == null)
    return ExitCodes.BadArguments;

if (!options.Headless && DisplayCheck.Problem() is string displayProblem)
{
    Console.Error.WriteLine(displayProblem + " Run from a desktop session, under xvfb-run, or with --headless.");
    return ExitCodes.NoDisplay;
}

// Everything the command line names is checked before anything is written: a refused option leaves nothing on disk.
var world = GameSetup.CreateWorld(options);
string? firstScene = GameSetup.ChooseFirstScene(world, options, out string? sceneError);
if (firstScene == null)
{
    Console.Error.WriteLine(sceneError);
    return ExitCodes.BadArguments;
}
if (DataFolderCheck.OutputProblem(options) is string outputProblem)
{
    Console.Error.WriteLine(outputProblem);
    return ExitCodes.BadArguments;
}
string? dataDirectory = DataFolder.Resolve(options.DataDirectory);
if (dataDirectory == null)
{
    Console.Error.WriteLine(DataFolder.NoFolderProblem);
    return ExitCodes.BadArguments;
}
if (DataFolderCheck.Problem(dataDirectory) is string folderProblem)
{
    Console.Error.WriteLine(folderProblem);
    return ExitCodes.BadArguments;
}
// Disposed when the program returns, after the finally block below, so the last save still runs
// with the lock held.
using var folderLock = DataFolderLock.TryTake(dataDirectory, out string? lockProblem);
if (folderLock == null)
{
    Console.Error.WriteLine(lockProblem);
    return ExitCodes.BadArguments;
}

ShutdownSignal.Listen();
GameSetup.UseDataFolder(world, dataDirectory, options.Language, out var fileLog);
// A relative ghost path is resolved against the current directory.
if (options.GhostPath != null)
    world.Get<GhostLibrary>().ImportWhenReady(Path.GetFullPath(options.GhostPath));
try
{
    return options.Headless ? HeadlessRun.Run(world, firstScene, options) : new WindowedRun(options, dataDirectory).Run(world, firstScene);
}
catch (Exception e)
{
    world.Logger.Write(LogLevel.Error, $"The game stopped on an unexpected error: {e}");
    return ExitCodes.Failure;
}
finally
{
    // The last word on every way out: whatever the run changed is written (a refused write is only logged).
    world.Prefs.Save();
    // Closed after the save, so a refused write can still be logged.
    fileLog?.Dispose();
}
