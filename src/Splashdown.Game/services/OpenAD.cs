using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Host;

namespace Splashdown.Game;

/// <summary>The game's ad points: each one is a named call to the host; rewards come back through <see cref="ADManager"/>.</summary>
public sealed class OpenAD : Singleton2<OpenAD>
{
    public const int LockSlotCount = 15;

    public bool[] ADLock { get; } = new bool[LockSlotCount];

    private OpenAD()
    {
    }

    public void PimAD(string actionName)
    {
        Log.Info(actionName + " 播放广告");
        CallHost(actionName);
    }

    /// <summary>
    /// The banner flag does not reach the host; unlike the one-argument overload, this one logs
    /// nothing.
    /// </summary>
    public void PimAD(string actionName, bool openBanner) => CallHost(actionName);

    public void PimAD(string actionName, bool noMask, bool openBanner) => CallHost(actionName);

    public void ADVideo(string actionName, Action action)
    {
        // The reward is armed before the call, so a reply arriving during the call already finds
        // it.
        SetPendingReward(actionName, action);
        CallHost(actionName);
    }

    /// <summary>A video whose asker waits for its end: <paramref name="closedEarly"/> runs when it is closed without a reward.</summary>
    public void ADVideo(string actionName, Action action, Action closedEarly)
    {
        SetPendingReward(actionName, action, closedEarly);
        CallHost(actionName);
    }

    public void ADVideo(string actionName, Action action, int index) => ADVideo(actionName, action);

    public void ADVideo(string actionName, Action action, string gameObjectName)
    {
        SetPendingReward(actionName, action);
        CallHost(actionName, gameObjectName);
    }

    public void ADVideo(string actionName, Action action, string gameObjectName, int index) => ADVideo(actionName, action, gameObjectName);

    public void UnLock(int index)
    {
        // Opening a slot closes the others: UnLock(3) followed by UnLock(7) leaves only 7 open. An
        // index outside 0 to 14 throws, after the table has been cleared.
        Array.Clear(ADLock);
        ADLock[index] = true;
        Log.Info("锁" + index + "解锁");
    }

    public bool IsUnLock(int index)
    {
        if (ADLock[index])
            Log.Info("锁" + index + "已经解锁");
        return ADLock[index];
    }

    public void Lock(int index)
    {
        ADLock[index] = false;
        Log.Info("锁" + index + "锁住");
    }

    public void ShowChest_H(Action action)
    {
    }

    public void ShowChest_V(Action action)
    {
    }

    private static void SetPendingReward(string video, Action action, Action? closedEarly = null)
    {
        var receiver = ADManager.Instance;
        if (!receiver.IsAlive())
        {
            // Without a receiver the reward could never arrive; say so instead of failing on a null.
            Log.Error("没有找到 ADManager，无法领取奖励");
            return;
        }
        receiver.Arm(video, action, closedEarly);
    }

    private static void CallHost(string method, params string[] arguments) =>
        EngineWorld.Current.Get<HostBridge>().Call(method, arguments);
}
