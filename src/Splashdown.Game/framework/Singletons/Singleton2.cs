using System.Reflection;

namespace Splashdown.Game;

/// <summary>One plain object per type, made on first access with its (usually non-public) parameterless constructor.</summary>
public abstract class Singleton2<T> where T : class
{
    private static T? instance;

    public static T Instance => instance ??= Create();

    private static T Create()
    {
        var constructor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new InvalidOperationException($"{typeof(T).Name} needs a parameterless constructor.");
        return (T)constructor.Invoke(null);
    }
}
