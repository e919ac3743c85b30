using Splashdown.Game;

namespace Modules.DesignPatterns.ObjectPools;

/// <summary>One factory per product type; the first registration for a type stays.</summary>
public sealed class FactoryManager : SimpleSingleton<FactoryManager>
{
    private readonly Dictionary<Type, object> _factories = new();

    public void RegisterFactory<T>(IFactory<T> factory) => _factories.TryAdd(typeof(T), factory);

    public IFactory<T>? GetFactory<T>() => _factories.TryGetValue(typeof(T), out var factory) ? factory as IFactory<T> : null;
}
