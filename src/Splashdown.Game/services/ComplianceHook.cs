using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;

namespace Splashdown.Game;

/// <summary>
/// A menu item that only the host knows whether to show (policy, account deletion, mail, more games). Each time
/// it becomes active it asks the host, naming itself and its reply; a reply of <see cref="HiddenValue"/> hides it.
/// </summary>
public abstract class ComplianceHook : Component
{
    public const string HiddenValue = "-1";

    public string TestValue = HiddenValue;

    /// <summary>The host method that decides about this item.</summary>
    protected abstract string SetUpMethod { get; }

    /// <summary>The method of this component that the host answers.</summary>
    protected abstract string ReplyMethod { get; }

    protected override void OnEnabled() => CallHost(SetUpMethod, Name, ReplyMethod, TestValue);

    /// <summary>Hides the item when the host says so; returns whether it did.</summary>
    protected bool HideIfRefused(string value)
    {
        if (value != HiddenValue)
            return false;
        Log.Info("隐藏" + Name);
        SceneObject.SetActive(false);
        return true;
    }

    protected static void CallHost(string method, params string[] arguments) =>
        EngineWorld.Current.Get<HostBridge>().Call(method, arguments);
}
