using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>Marks the policy panel object; the host shows the policy itself.</summary>
public sealed class PolicyPanel : Component
{
}
