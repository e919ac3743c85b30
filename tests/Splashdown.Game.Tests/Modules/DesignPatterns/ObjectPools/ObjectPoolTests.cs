/*
 * Tests pooling through two process-wide managers and one pool built directly. Doubles count the
 * calls a pool makes on its objects, and a list filled by the factory shows how many were made and
 * in what order. The tests on the pool manager work under fresh keys, because its pools stay
 * registered from one test to the next. They follow objects from lazy pool creation through
 * taking, returning and destruction, then check how missing keys and mismatched types fail. The
 * last test covers the factory registry.
 */
using System.Numerics;
using Modules.DesignPatterns.ObjectPools;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Modules.DesignPatterns.ObjectPools;

public class ObjectPoolTests
{
    private sealed class Item : IPoolable
    {
        public Item(int id) => Id = id;
        public int Id { get; }
        public int Created, Taken, Returned;
        public void Create() => Created++;
        public void GetFromPool() => Taken++;
        public void ReturnToPool() => Returned++;
    }

    private sealed class OtherItem : IPoolable
    {
        public void Create() { }
        public void GetFromPool() { }
        public void ReturnToPool() { }
    }

    private sealed class PooledComponent : Component, IPoolable
    {
        public int Returned;
        public void Create() { }
        public void GetFromPool() { }
        public void ReturnToPool() => Returned++;
    }

    // The manager lives for the whole process, so each test works under a key of its own.
    private static string UniqueKey() => "pool-" + Guid.NewGuid().ToString("N");

    /// <summary>
    /// Id is the list's count before the add, so made[i] has Id i, and made.Count equals the number
    /// of factory calls.
    /// </summary>
    private static Func<Item> Counting(List<Item> made) => () =>
    {
        var item = new Item(made.Count);
        made.Add(item);
        return item;
    };

    [Fact]
    public void First_get_makes_a_flexible_default_pool_of_ten_and_hands_out_the_first_made()
    {
        var made = new List<Item>();
        string key = UniqueKey();
        var pools = ObjectPoolManager.Instance;

        var first = pools.GetObject(key, Counting(made));

        Assert.Equal(ObjectPoolManager.DefaultPoolSize, made.Count);
        Assert.Same(made[0], first);
        Assert.All(made, item => Assert.Equal(1, item.Created));
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, made.Select(item => item.Taken));
        // GetAllObjects lists idle objects only: ten were made and one is out, so the other nine
        // remain, in the order they were made.
        Assert.Equal(made.Skip(1), pools.GetAllObjects<Item>(key));

        // Nine of these ten gets drain the idle objects; the tenth finds none left, and the
        // flexible pool makes an eleventh, at index 10.
        for (int i = 0; i < 10; i++) pools.GetObject(key, Counting(made));
        Assert.Equal(11, made.Count);
        Assert.Equal(1, made[10].Taken);

        foreach (var item in made) pools.ReturnObject(key, item);
        Assert.Equal(11, pools.GetAllObjects<Item>(key).Count);
        Assert.All(made, item => Assert.Equal(1, item.Returned));
    }

    [Fact]
    public void Full_non_flexible_pool_destroys_returned_objects_and_an_empty_one_of_size_zero_refuses()
    {
        using var _ = new TestWorld();
        var parent = SceneObject.Spawn("Pool").Transform;
        // The pool starts with one idle object and has room for one, so it is already full when
        // the extra object comes back.
        var pool = new ObjectPool<PooledComponent>(1, 1, false, () => SceneObject.Spawn("Pooled").AddComponent<PooledComponent>(), parent);
        var extra = SceneObject.Spawn("Extra").AddComponent<PooledComponent>();

        pool.ReturnObject(extra);

        // The object is told of its return even though the pool has no room to keep it.
        Assert.Equal(1, extra.Returned);
        Assert.Single(pool.GetAllObjects());
        Assert.Same(parent, pool.GetAllObjects()[0].Transform.Parent);
        // A frame runs before the check, so a destruction carried out at the end of a frame has
        // taken effect.
        EngineWorld.Current.Frame(0.02f);
        Assert.False(extra.IsAlive());

        var refusing = new ObjectPool<Item>(0, 0, false, () => new Item(0), null);
        Assert.Null(refusing.GetObject());
    }

    [Fact]
    public void Destroy_pool_destroys_idle_objects_and_the_next_get_starts_a_fresh_pool()
    {
        var made = new List<Item>();
        string key = UniqueKey();
        var pools = ObjectPoolManager.Instance;
        var handedOut = pools.GetObject(key, Counting(made));

        pools.DestroyPool<Item>(key);

        // An object that is out is no longer held by the pool, so destroying the pool does not
        // reach it; only the nine idle ones get ReturnToPool.
        Assert.Equal(0, handedOut!.Returned);
        Assert.All(made.Skip(1), item => Assert.Equal(1, item.Returned));
        pools.GetObject(key, Counting(made));
        // The key is free again, so this get fills a second default pool: 10 + 10 = 20 factory
        // calls.
        Assert.Equal(20, made.Count);
    }

    [Fact]
    public void Create_pool_replaces_the_pool_under_the_key()
    {
        string key = UniqueKey();
        var pools = ObjectPoolManager.Instance;
        pools.CreatePool(key, 2, 5, false, () => new Item(1));

        pools.CreatePool(key, 1, 5, false, () => new Item(2));

        // The first pool held two objects with Id 1, so a single object with Id 2 shows that
        // nothing was carried over or merged.
        Assert.Equal(2, Assert.Single(pools.GetAllObjects<Item>(key)).Id);
    }

    public static TheoryData<Action<ObjectPoolManager, string>> LookupsOfAMissingPool => new()
    {
        (pools, key) => pools.DestroyPool<Item>(key),
        (pools, key) => pools.ReturnObject(key, new Item(0)),
        (pools, key) => pools.GetAllObjects<Item>(key),
    };

    [Theory]
    [MemberData(nameof(LookupsOfAMissingPool))]
    public void Lookups_fail_naming_the_key_when_the_pool_is_missing_or_of_another_type(Action<ObjectPoolManager, string> lookup)
    {
        var pools = ObjectPoolManager.Instance;
        string missing = UniqueKey();
        string other = UniqueKey();
        pools.CreatePool(other, 0, 1, true, () => new OtherItem());

        // Only the message is fixed here, not the exception type, so ThrowsAny accepts whichever
        // type the manager throws.
        var error = Assert.ThrowsAny<Exception>(() => lookup(pools, missing));
        Assert.Equal("Pool with key '" + missing + "' does not exist or is of a different type.", error.Message);
        Assert.ThrowsAny<Exception>(() => lookup(pools, other));
    }

    [Fact]
    public void Get_of_another_product_type_is_an_invalid_cast()
    {
        var pools = ObjectPoolManager.Instance;
        string key = UniqueKey();
        pools.CreatePool(key, 0, 1, true, () => new OtherItem());

        // A missing key would make GetObject create a pool, so the mismatch needs an existing pool
        // of OtherItem under the key.
        var error = Assert.Throws<InvalidCastException>(() => pools.GetObject(key, () => new Item(0)));
        Assert.Equal("The pool with key '" + key + "' does not match the requested type.", error.Message);
    }

    /// <summary>
    /// Private to this class, so no other test class can register a factory for it first in the
    /// shared registry.
    /// </summary>
    private sealed class Product { }

    private sealed class ProductFactory : IFactory<Product>
    {
        public Product Create(Vector3 spawnPosition) => new();
        public void PutItBack(Product obj) { }
    }

    [Fact]
    public void The_first_factory_registered_for_a_product_stays()
    {
        var factories = FactoryManager.Instance;
        var first = new ProductFactory();

        factories.RegisterFactory(first);
        factories.RegisterFactory(new ProductFactory());

        Assert.Same(first, factories.GetFactory<Product>());
        Assert.Null(factories.GetFactory<OtherItem>());
        Assert.Same(FactoryManager.Instance, factories);
    }
}
