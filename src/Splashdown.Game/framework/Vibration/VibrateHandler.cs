using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>Vibration requests, throttled game-wide to one per <see cref="interval"/> seconds.</summary>
public static class VibrateHandler
{
    private static readonly float interval = 0.1f;
    private static float timer;

    public static void TriggetVibrateInterval()
    {
        float now = Time.TimeSinceStart;
        // A clock that went back belongs to a fresh world; the old timestamp would otherwise mute it.
        if (now - timer >= interval || now < timer)
        {
            timer = now;
            DoVibrate();
        }
    }

    public static void TriggetVibrate() => DoVibrate();

    private static void DoVibrate()
    {
        Log.Info("震动");
        if (!Platform.IsMobile)
            Log.Info("当前平台不支持震动");
        // Phones would ask the device here; the desktop host has no vibration motor.
    }
}
