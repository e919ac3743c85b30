namespace Splashdown.Engine.Host;

/// <summary>
/// Marks a component method that the host may call through a message. Host messages name methods
/// as text, so only marked methods (no parameters, or one string) can be reached that way.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class HostReplyAttribute : Attribute
{
}
