/*
 * Reflects over a component type to find which callbacks it overrides and its update order, then
 * caches the result by type, so later calls to Of skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Splashdown.Engine;

/// <summary>Which callbacks a component type overrides, worked out once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public bool HasUpdate { get; }
    public bool HasPhysicsStep { get; }
    public bool HasLateUpdate { get; }
    public int UpdateOrder { get; }

    private ComponentTypeInfo(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.OnUpdate));
        HasPhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep));
        HasLateUpdate = Overrides(type, nameof(Component.OnLateUpdate));
        UpdateOrder = type.GetCustomAttribute<UpdateOrderAttribute>(inherit: true)?.Order ?? UpdateOrders.Default;
    }

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Component's own virtual, so a method that only hides it with
        // new does not count. An override inherited from an intermediate class does count.
        return info != null && info.GetBaseDefinition().DeclaringType == typeof(Component) && info.DeclaringType != typeof(Component);
    }
}
