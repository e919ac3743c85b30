using Splashdown.Engine.Host;

namespace Splashdown.Game.Tests.Services;

/// <summary>Keeps every host call as "Method" or "Method(a,b,c)", in order.</summary>
internal sealed class CallRecordingHost : IHostApplication
{
    public List<string> Calls { get; } = new();

    public void Call(string method, string[] arguments) =>
        Calls.Add(arguments.Length == 0 ? method : method + "(" + string.Join(",", arguments) + ")");
}
