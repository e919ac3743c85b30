using System.Reflection;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine.Host;

/// <summary>
/// Both directions of the boundary to the host: calls out by method name, and messages back to a
/// scene object found by name. A message reaches only methods marked <see cref="HostReplyAttribute"/>;
/// anything else is refused with a warning.
/// </summary>
public sealed class HostBridge : WorldSubsystem
{
    private static readonly Dictionary<(Type, string), MethodInfo?> ReplyMethods = new();

    /// <summary>The host; none means calls are only logged as unanswered.</summary>
    public IHostApplication? Host { get; set; }

    public void Call(string method, params string[] arguments)
    {
        if (Host == null)
            return;
        try
        {
            Host.Call(method, arguments);
        }
        catch (Exception e)
        {
            World.Logger.Write(LogLevel.Warning, $"Host call {method} failed: {e.Message}");
        }
    }

    /// <summary>Delivers a host message; returns whether a marked method received it.</summary>
    public bool SendMessage(string objectName, string methodName, string argument)
    {
        var target = World.Scenes.FindByName(objectName);
        if (target == null)
        {
            World.Logger.Write(LogLevel.Warning, $"Host message {methodName} refused: no object named {objectName}.");
            return false;
        }
        foreach (var component in target.Components)
        {
            var method = FindReply(component.GetType(), methodName);
            if (method == null || !component.IsAlive())
                continue;
            var parameters = method.GetParameters();
            try
            {
                method.Invoke(component, parameters.Length == 0 ? null : new object[] { argument });
            }
            catch (TargetInvocationException e)
            {
                // The host's timing is not the game's: a reply that fails costs that reply, not the frame.
                World.Logger.Write(LogLevel.Error, $"Host message {methodName} to {objectName} failed: {e.InnerException ?? e}");
                return false;
            }
            return true;
        }
        World.Logger.Write(LogLevel.Warning, $"Host message {methodName} refused: {objectName} has no host reply of that name.");
        return false;
    }

    private static MethodInfo? FindReply(Type type, string methodName)
    {
        lock (ReplyMethods)
        {
            if (ReplyMethods.TryGetValue((type, methodName), out var cached))
                return cached;
            MethodInfo? found = null;
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (method.Name != methodName || method.GetCustomAttribute<HostReplyAttribute>() == null)
                    continue;
                var parameters = method.GetParameters();
                if (parameters.Length == 0 || (parameters.Length == 1 && parameters[0].ParameterType == typeof(string)))
                {
                    found = method;
                    break;
                }
            }
            ReplyMethods[(type, methodName)] = found;
            return found;
        }
    }
}
