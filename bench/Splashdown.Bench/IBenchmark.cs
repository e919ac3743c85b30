namespace Splashdown.Bench;

/// <summary>One sub-command of the benchmark program. Prints one `name: value unit` line per figure.</summary>
public interface IBenchmark
{
    string Name { get; }

    /// <summary>Runs the benchmark; returns the process exit code.</summary>
    int Run(string[] args);
}
