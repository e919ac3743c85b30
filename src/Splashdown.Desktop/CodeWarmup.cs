using System.Reflection;
using System.Runtime.CompilerServices;

namespace Splashdown.Desktop;

/// <summary>
/// Readies the game's own code on a background thread once the menu is up: every method of the game's assemblies is
/// prepared (its precompiled code bound, or compiled where there is none) and the types it uses are loaded, so that
/// the first race does not pay for it in its first frames.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void StartInBackground()
    {
        var thread = new Thread(PrepareAll) { IsBackground = true, Priority = ThreadPriority.Lowest, Name = "Code warm-up" };
        thread.Start();
    }

    private static void PrepareAll()
    {
        var assemblies = new[] { typeof(Engine.EngineWorld).Assembly, typeof(Game.GameManager).Assembly, typeof(Content.ContentCatalog).Assembly, typeof(CodeWarmup).Assembly };
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
                if (!type.ContainsGenericParameters)
                    Prepare(type);
    }

    private static void Prepare(Type type)
    {
        foreach (var method in type.GetMethods(Declared))
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                TryPrepare(method);
        foreach (var constructor in type.GetConstructors(Declared))
            if (!constructor.IsStatic)
                TryPrepare(constructor);
    }

    // Some methods cannot be prepared ahead (native stubs, for one); they are simply readied on their first call.
    private static void TryPrepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
        }
    }
}
