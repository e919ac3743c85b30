/*
 * Lends out reusable objects, or null when none can be given.
 */
namespace Modules.DesignPatterns.ObjectPools;

public interface ICustomObjectPool<T>
{
    T? GetObject();
    void ReturnObject(T obj);
}
