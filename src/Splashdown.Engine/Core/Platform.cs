/*
 * Forwards to the thread's current world, and throws without one.
 */
namespace Splashdown.Engine;

public static class Platform
{
    public static PlatformKind Current => EngineWorld.Current.Platform;
    public static bool IsMobile => Current is PlatformKind.Android or PlatformKind.IPhone;
}
