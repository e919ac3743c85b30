// Benchmark programs: `dotnet run -c Release --project bench/Splashdown.Bench -- <name>`.
// Every IBenchmark in this assembly is a sub-command; each prints one `name: value unit` line per figure.
using System.Reflection;
using Splashdown.Bench;

var benchmarks = new SortedDictionary<string, IBenchmark>(StringComparer.Ordinal);
foreach (var type in Assembly.GetExecutingAssembly().GetTypes())
{
    if (type.IsAbstract || !typeof(IBenchmark).IsAssignableFrom(type))
        continue;
    var benchmark = (IBenchmark)Activator.CreateInstance(type)!;
    benchmarks.Add(benchmark.Name, benchmark);
}

var name = args.Length > 0 ? args[0] : "";
if (!benchmarks.TryGetValue(name, out var chosen))
{
    Console.Error.WriteLine($"Unknown benchmark '{name}'. Available: {string.Join(", ", benchmarks.Keys)}");
    return 2;
}
return chosen.Run(args[1..]);
