using System.Diagnostics;

namespace Splashdown.Bench;

/// <summary>The game program itself (built next to the benchmarks), run as its own process from a fresh data folder.</summary>
public static class GameProcess
{
    /// <summary>Runs the program with <paramref name="arguments"/> and a new empty data folder; its output goes to this console's error stream.</summary>
    public static int Run(IReadOnlyList<string> arguments, string dataFolder, TimeSpan limit)
    {
        Directory.CreateDirectory(dataFolder);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Splashdown.exe" : "Splashdown"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game program did not start.");
        // The game logs every line to standard output as well; only its errors are worth showing here.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) Console.Error.WriteLine("  game: " + e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return -1;
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>A new, empty folder under the temporary folder.</summary>
    public static string FreshFolder(string prefix) =>
        Path.Combine(Path.GetTempPath(), $"{prefix}-{Environment.ProcessId}-{Guid.NewGuid():N}");

    /// <summary>The one-minute load average, where the system tells it.</summary>
    public static double? LoadAverage()
    {
        try
        {
            var fields = File.ReadAllText("/proc/loadavg").Split(' ');
            return double.Parse(fields[0], System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }
}
