// Benchmark programs: `dotnet run -c Release --project bench/Splashdown.Bench -- <name>`.
// Each prints one `name: value unit` line per figure.
var name = args.Length > 0 ? args[0] : "";
switch (name)
{
    default:
        Console.Error.WriteLine($"Unknown benchmark '{name}'.");
        return 2;
}
