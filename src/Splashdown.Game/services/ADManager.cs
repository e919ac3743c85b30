using Splashdown.Engine;
using Splashdown.Engine.Host;

namespace Splashdown.Game;

/// <summary>Receives the host's reward reply "ADAward" and runs the one pending reward.</summary>
public sealed class ADManager : Component
{
    public const string ObjectName = "ADManager";

    public static ADManager? Instance { get; private set; }

    public Action? aDAward;

    protected override void OnCreate() => Instance = this;

    [HostReply]
    public void ADAward()
    {
        var reward = aDAward;
        aDAward = null;
        reward?.Invoke();
    }
}
