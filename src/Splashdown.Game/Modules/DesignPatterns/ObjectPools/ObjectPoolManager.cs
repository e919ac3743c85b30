using Splashdown.Engine;
using Splashdown.Game;

namespace Modules.DesignPatterns.ObjectPools;

/// <summary>Pools of any product type under string keys; a key's first <see cref="GetObject{T}"/> makes a default pool.</summary>
public sealed class ObjectPoolManager : SimpleSingleton<ObjectPoolManager>
{
    public const int DefaultPoolSize = 10;
    public const int MaxPoolSize = 10;

    private readonly Dictionary<string, object> poolDictionary = new();

    /// <summary>
    /// An object from the pool under <paramref name="key"/>. The first call for a key makes a flexible pool of
    /// <see cref="DefaultPoolSize"/> objects with <paramref name="objectFactory"/>; later calls ignore the factory.
    /// </summary>
    /// <exception cref="InvalidCastException">The key holds a pool of another product type.</exception>
    public T? GetObject<T>(string key, Func<T> objectFactory) where T : class, IPoolable
    {
        if (!poolDictionary.ContainsKey(key))
            CreatePool(key, DefaultPoolSize, MaxPoolSize, true, objectFactory);
        if (poolDictionary[key] is ObjectPool<T> pool)
            return pool.GetObject();
        throw new InvalidCastException("The pool with key '" + key + "' does not match the requested type.");
    }

    public void ReturnObject<T>(string key, T obj) where T : class, IPoolable => RequirePool<T>(key).ReturnObject(obj);

    public List<T> GetAllObjects<T>(string key) where T : class, IPoolable => RequirePool<T>(key).GetAllObjects();

    /// <summary>Builds a pool under <paramref name="key"/>, replacing (not destroying) any pool stored there.</summary>
    public void CreatePool<T>(string key, int initialSize, int maxSize, bool isFlexible, Func<T> objectFactory) where T : class, IPoolable =>
        CreatePool(key, initialSize, maxSize, isFlexible, objectFactory, null);

    public void CreatePool<T>(string key, int initialSize, int maxSize, bool isFlexible, Func<T> objectFactory, Transform? parentTransform)
        where T : class, IPoolable
    {
        poolDictionary[key] = new ObjectPool<T>(initialSize, maxSize, isFlexible, objectFactory, parentTransform);
    }

    /// <summary>Destroys the idle objects of the pool under <paramref name="key"/> and forgets the key.</summary>
    public void DestroyPool<T>(string key) where T : class, IPoolable
    {
        RequirePool<T>(key).DestroyPool();
        poolDictionary.Remove(key);
    }

    private ObjectPool<T> RequirePool<T>(string key) where T : class, IPoolable
    {
        if (poolDictionary.TryGetValue(key, out var pool) && pool is ObjectPool<T> typed)
            return typed;
        throw new KeyNotFoundException("Pool with key '" + key + "' does not exist or is of a different type.");
    }
}
