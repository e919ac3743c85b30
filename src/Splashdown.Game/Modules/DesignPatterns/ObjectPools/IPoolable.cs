namespace Modules.DesignPatterns.ObjectPools;

/// <summary>An object that a pool makes once and then hands out and takes back repeatedly.</summary>
public interface IPoolable
{
    /// <summary>Once, right after the pool's factory function made the object.</summary>
    void Create();
    /// <summary>Each time the object is handed out.</summary>
    void GetFromPool();
    /// <summary>Each time the object is taken back, and once more just before it is destroyed.</summary>
    void ReturnToPool();
}
