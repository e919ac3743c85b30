using Splashdown.Engine;

namespace Modules.DesignPatterns.ObjectPools;

/// <summary>
/// Idle objects in a first-in-first-out queue, new ones made by a factory function. The pool does not track the
/// objects it has handed out. Pooled components are kept under <c>parentTransform</c> when one is given.
/// </summary>
public sealed class ObjectPool<T> : ICustomObjectPool<T> where T : class, IPoolable
{
    private readonly bool isFlexible;
    private readonly int maxSize;
    private readonly Func<T> objectFactory;
    private readonly Transform? parentTransform;
    private readonly Queue<T> poolQueue = new();

    /// <param name="isFlexible">A flexible pool never refuses an object and never destroys a returned one.</param>
    /// <param name="maxSize">Queue length from which a non-flexible pool destroys returned objects.</param>
    public ObjectPool(int initialSize, int maxSize, bool isFlexible, Func<T> objectFactory, Transform? parentTransform)
    {
        this.maxSize = maxSize;
        this.isFlexible = isFlexible;
        this.objectFactory = objectFactory;
        this.parentTransform = parentTransform;
        for (int i = 0; i < initialSize; i++)
            poolQueue.Enqueue(CreateObject());
    }

    public T? GetObject()
    {
        if (poolQueue.Count > 0)
        {
            var pooled = poolQueue.Dequeue();
            pooled.GetFromPool();
            KeepUnderParent(pooled);
            return pooled;
        }
        if (!isFlexible && poolQueue.Count >= maxSize)
            return null;
        var made = CreateObject();
        made.GetFromPool();
        return made;
    }

    public void ReturnObject(T obj)
    {
        if (poolQueue.Count >= maxSize && !isFlexible)
        {
            DestroyObject(obj);
            return;
        }
        obj.ReturnToPool();
        KeepUnderParent(obj);
        poolQueue.Enqueue(obj);
    }

    /// <summary>A new list of the idle objects, oldest first.</summary>
    public List<T> GetAllObjects() => new(poolQueue);

    /// <summary>Destroys every idle object; handed-out objects are left alone.</summary>
    public void DestroyPool()
    {
        while (poolQueue.Count > 0)
            DestroyObject(poolQueue.Dequeue());
    }

    private T CreateObject()
    {
        var made = objectFactory();
        made.Create();
        KeepUnderParent(made);
        return made;
    }

    private void KeepUnderParent(T obj)
    {
        if (parentTransform != null && obj is Component component)
            component.Transform.SetParent(parentTransform, false);
    }

    private static void DestroyObject(T obj)
    {
        obj.ReturnToPool();
        if (obj is Component component)
            SceneObject.Destroy(component.SceneObject);
    }
}
