using System.Numerics;
using Modules.DesignPatterns.ObjectPools;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game;

/// <summary>
/// Takes the race's opponents from the pool, dresses each in a random rider, mat and glider from the whole
/// catalogue, and lines them up ahead of the player on the first piece.
/// </summary>
public sealed class EnemyManager : Component, IEnemyManager
{
    public const float StartSpacing = 3f;
    public const float StartDelay = 0.1f;

    private Spline _splineComputer = null!;
    private ISkinManager? _skinManager;
    private EnemyFactory? _enemyFactory;
    private List<EnemyController> _enemyControllersList = new();
    private List<SkinInfo> _humanSkins = new();
    private List<SkinInfo> _flySkins = new();
    private List<SkinInfo> _matSkins = new();

    public List<EnemyController> EnemyControllersList => _enemyControllersList;

    public void RegisterReference(Spline spline, ISkinManager skinManager)
    {
        _splineComputer = spline;
        _skinManager = skinManager;
        _humanSkins = new List<SkinInfo>();
        _flySkins = new List<SkinInfo>();
        _matSkins = new List<SkinInfo>();
        foreach (var skin in skinManager.GetSkinInfos())
        {
            if (skin.skinType == SkinType.Human) _humanSkins.Add(skin);
            else if (skin.skinType == SkinType.Fly) _flySkins.Add(skin);
            else if (skin.skinType == SkinType.Mat) _matSkins.Add(skin);
        }
    }

    public void Initialize()
    {
        _enemyFactory = new EnemyFactory();
        FactoryManager.Instance.RegisterFactory(_enemyFactory);
        _enemyControllersList?.Clear();
        _enemyControllersList = new List<EnemyController>();
    }

    public void CreataMultipleEnemy(int num)
    {
        for (int i = 0; i < num; i++)
            CreateEnemy();
    }

    public EnemyController CreateEnemy()
    {
        var enemy = FactoryManager.Instance.GetFactory<EnemyController>()!.Create(Vector3.Zero);
        var info = GetRandomEnemyInfo();
        enemy.RegisterReference(_splineComputer);
        enemy.Initialize(info);
        info.owmer = enemy;
        _enemyControllersList.Add(enemy);
        return enemy;
    }

    /// <summary>Any skin of each kind, locked or not, drawn glider first, then mat, then rider.</summary>
    public EnemyInfo GetRandomEnemyInfo() => new()
    {
        flyPrefab = Model(_flySkins[GameRandom.Range(0, _flySkins.Count)]),
        matPrefab = Model(_matSkins[GameRandom.Range(0, _matSkins.Count)]),
        humanPrefab = Model(_humanSkins[GameRandom.Range(0, _humanSkins.Count)]),
    };

    /// <summary>The opponent goes back to the pool but stays in the list, so its follower is still measured.</summary>
    public void ReturnEnemy(EnemyController enemyController) => _enemyFactory!.PutItBack(enemyController);

    /// <summary>The followers of every opponent in list order, in a new list.</summary>
    public List<SplineFollower> GetAllEnemyFollow()
    {
        var followers = new List<SplineFollower>(_enemyControllersList.Count);
        FillAllEnemyFollow(followers);
        return followers;
    }

    /// <summary>The same followers into <paramref name="followers"/> (cleared first), for the race progress that asks every 0.3 s.</summary>
    public void FillAllEnemyFollow(List<SplineFollower> followers)
    {
        followers.Clear();
        for (int i = 0; i < _enemyControllersList.Count; i++)
            followers.Add(_enemyControllersList[i].GetEnemySplineFollow());
    }

    /// <summary>Ends the race's opponent pool; a race that took no opponents (a time trial) made none to end.</summary>
    public void DestoryEnemyPool()
    {
        if (_enemyControllersList.Count > 0)
            _enemyFactory?.DestoryEnemyPool();
    }

    /// <summary>After a tenth of a second, places the opponents one per frame at base + 3, base + 6, ... along the first piece.</summary>
    public IEnumerator<Wait> SetRandomEnemyPositionByBaseValue(float baseSplineDistance)
    {
        yield return Wait.Seconds(StartDelay);
        for (int i = 0; i < _enemyControllersList.Count; i++)
        {
            _enemyControllersList[i].SetStartPosition(baseSplineDistance + StartSpacing * (i + 1));
            yield return Wait.Frame;
        }
    }

    private static ObjectTemplate? Model(SkinInfo skin)
    {
        var template = Templates.Get(skin.prefab);
        if (template == null)
            Log.Error($"No model template '{skin.prefab}' for skin '{skin.name}'.");
        return template;
    }
}
