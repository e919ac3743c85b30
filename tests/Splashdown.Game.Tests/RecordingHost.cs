using Splashdown.Engine.Host;

namespace Splashdown.Game.Tests;

/// <summary>The host app of the tests: keeps every call in order, by its name and as "Method(a,b)" with its arguments.</summary>
internal sealed class RecordingHost : IHostApplication
{
    public List<string> Calls { get; } = new();
    public List<string> CallsWithArguments { get; } = new();

    public void Call(string method, string[] arguments)
    {
        Calls.Add(method);
        CallsWithArguments.Add(arguments.Length == 0 ? method : method + "(" + string.Join(",", arguments) + ")");
    }

    public void Clear()
    {
        Calls.Clear();
        CallsWithArguments.Clear();
    }
}
