using System.Numerics;
using Modules.DesignPatterns.ObjectPools;
using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>Opponents come from the pool under "Enemy", which makes new ones from the "EnemyController" template.</summary>
public sealed class EnemyFactory : IFactory<EnemyController>
{
    public const string enemy_PoolKey = "Enemy";
    public const string TemplateName = "EnemyController";

    private readonly Func<EnemyController> _instantiate;

    public EnemyFactory() => _instantiate = InstantiteEnemy;

    /// <summary>An opponent from the pool; the position is not used.</summary>
    public EnemyController Create(Vector3 spawnPosition)
    {
        var enemy = ObjectPoolManager.Instance.GetObject(enemy_PoolKey, _instantiate)!;
        if (enemy.IsAlive())
            return enemy;
        // The pool outlived the level its opponents were made in: start a fresh one.
        DestoryEnemyPool();
        return ObjectPoolManager.Instance.GetObject(enemy_PoolKey, _instantiate)!;
    }

    public void PutItBack(EnemyController obj) => ObjectPoolManager.Instance.ReturnObject(enemy_PoolKey, obj);

    public EnemyController InstantiteEnemy() => ResourceManager.Instance.InstantiateByName<EnemyController>(TemplateName)!;

    public void DestoryEnemyPool() => ObjectPoolManager.Instance.DestroyPool<EnemyController>(enemy_PoolKey);
}
