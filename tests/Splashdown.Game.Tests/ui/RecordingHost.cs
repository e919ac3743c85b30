using Splashdown.Engine.Host;

namespace Splashdown.Game.Tests.Menus;

/// <summary>Keeps the names of the host calls in order.</summary>
internal sealed class RecordingHost : IHostApplication
{
    public List<string> Calls { get; } = new();

    public void Call(string method, string[] arguments) => Calls.Add(method);
}
