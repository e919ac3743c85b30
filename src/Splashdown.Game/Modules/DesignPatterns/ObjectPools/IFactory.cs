using System.Numerics;

namespace Modules.DesignPatterns.ObjectPools;

/// <summary>Hands out products and takes them back, hiding where they are kept.</summary>
public interface IFactory<T>
{
    /// <summary>A product; <paramref name="spawnPosition"/> is a world position that an implementation may ignore.</summary>
    T Create(Vector3 spawnPosition);
    void PutItBack(T obj);
}
